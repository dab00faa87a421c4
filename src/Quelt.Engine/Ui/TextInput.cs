using System.Numerics;
using Quelt.Engine.Text;

namespace Quelt.Engine.Ui;

/// <summary>
/// A one-line text field. A click focuses it; typed text arrives through <see cref="Input.TypedText"/>, Backspace
/// deletes, Return or Escape or a press elsewhere ends the edit and raises <see cref="EndEdit"/>. It shows its
/// text in <see cref="TextLabel"/>, a hint in <see cref="Placeholder"/> while empty, and draws a blinking caret.
/// A text too long for the field, even at the label's smallest size, shows its end (see <see cref="Label.ShowEnd"/>),
/// so the caret and the last letters typed stay in view; <see cref="Text"/> is always the whole text.
/// </summary>
public sealed class TextInput : Graphic, IPointerClickHandler
{
    string text = "";
    bool focused;
    int focusedFrame = -1;
    int caretPhase = -1;

    public TextInput() => Color = Color.Hex("#2B1B5A");

    public Label? TextLabel { get; set; }

    /// <summary>Shown instead of the text while it is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => focused;

    public event Action<string>? ValueChanged;

    /// <summary>Raised once when an edit ends, with the text as it stands.</summary>
    public event Action<string>? EndEdit;

    public string Text
    {
        get => text;
        set
        {
            value = Limit(value ?? "");
            if (text == value) return;
            text = value;
            Show();
            ValueChanged?.Invoke(text);
        }
    }

    string Limit(string s)
    {
        if (CharacterLimit <= 0) return s;
        var info = new System.Globalization.StringInfo(s);
        return info.LengthInTextElements <= CharacterLimit ? s : info.SubstringByTextElements(0, CharacterLimit);
    }

    protected internal override void Start() => Show();

    void Show()
    {
        if (TextLabel != null) { TextLabel.Rich = false; TextLabel.ShowEnd = true; TextLabel.Text = text; }
        // The hint stays while the field is empty, focused or not: a field focused as it opens would never show it.
        Placeholder?.Element?.SetActive(text.Length == 0);
        SetDirty();
    }

    public void Focus()
    {
        if (focused || !Interactable) return;
        focused = true;
        focusedFrame = Time.FrameCount;
        Show();
    }

    /// <summary>Ends the edit, if one is going on.</summary>
    public void Unfocus()
    {
        if (!focused) return;
        focused = false;
        Show();
        EndEdit?.Invoke(text);
    }

    public void OnPointerClick(PointerEventData e) => Focus();

    protected internal override void Update()
    {
        if (!focused) return;
        if (PressedElsewhere()) { Unfocus(); return; }
        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            var clean = new string(typed.Where(c => !char.IsControl(c)).ToArray());
            if (clean.Length > 0) Text = text + clean;
        }
        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            var info = new System.Globalization.StringInfo(text);
            Text = info.SubstringByTextElements(0, info.LengthInTextElements - 1);
        }
        if (Input.GetKeyDown(Key.Return) || Input.GetKeyDown(Key.Escape)) { Unfocus(); return; }
        var phase = (int)(Time.UnscaledNow / 0.53) & 1;
        if (phase != caretPhase) { caretPhase = phase; SetDirty(); }
    }

    bool PressedElsewhere()
    {
        // The press that opened this field (a tap on a button that shows it) is not a press elsewhere.
        if (Time.FrameCount == focusedFrame) return false;
        foreach (var e in Input.FrameEvents)
        {
            if (e is not PointerEvent { Action: PointerAction.Down } p) continue;
            var hit = PointerSystem.Raycast(p.Position);
            var inside = false;
            for (var at = hit; at != null; at = at.Parent)
                if (at == Element) { inside = true; break; }
            if (!inside) return true;
        }
        return false;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        if (!focused || caretPhase == 1 || TextLabel?.Element is not { } host || Element is not { } self) return;
        var count = TextLabel.Layout.Characters.Count;
        var local = TextLabel.CaretPosition(count);
        var height = count > 0 ? TextLabel.LineHeight(0) : TextLabel.Size * 1.2f;
        // While the hint shows, the caret stands just before its first letter, where typing begins, not inside it.
        if (count == 0 && Placeholder is { Element: { ActiveInHierarchy: true } hintHost } hint && hint.Layout.Characters.Count > 0)
        {
            host = hintHost;
            height = hint.LineHeight(0);
            local = hint.CaretPosition(0) - new Vector2(8, 0);
        }
        var top = self.ScreenToLocal(Vector2.Transform(local, host.WorldMatrix));
        var bottom = self.ScreenToLocal(Vector2.Transform(local + new Vector2(0, height), host.WorldMatrix));
        painter.Line(top + new Vector2(2, height * 0.15f), bottom - new Vector2(-2, height * 0.15f), 3, Color.WithAlpha(Color.A * alpha));
    }
}
