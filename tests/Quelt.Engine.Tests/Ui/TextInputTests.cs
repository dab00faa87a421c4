/*
 * Text fields are tested from the input queue to the label: focus, typing, the character limit,
 * the hint, the caret and the events that end an edit. A field gains focus by a click or by a call
 * to Focus, takes text events only while focused, and loses focus to a press elsewhere. The scenes
 * come from UiScene, whose Show resets the loop, so the pointer system is installed after it.
 */
using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

[Collection("engine")]
public sealed class TextInputTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    static void Frame(params InputEvent[] events)
    {
        foreach (var e in events) Input.Enqueue(e);
        GameLoop.Frame(1 / 60.0);
    }

    /// <summary>
    /// Press and release are meant for one Frame call, so the whole click falls within a single
    /// frame.
    /// </summary>
    static PointerEvent[] Click(float x, float y) =>
        [new(PointerAction.Down, new Vector2(x, y)), new(PointerAction.Up, new Vector2(x, y))];

    [Fact]
    public void Typing_needs_focus_respects_the_limit_and_ends_with_one_event()
    {
        var label = new Label("", 40);
        var hint = new Label("Your name", 40);
        var input = new TextInput { TextLabel = label, Placeholder = hint, CharacterLimit = 5 };
        var ended = new List<string>();
        input.EndEdit += ended.Add;
        var field = UiScene.Box("field", 100, 100, 400, 80, input);
        field.Children.Add([new Element("text") { Components = { label } }, new Element("hint") { Components = { hint } }]);
        UiScene.Show(field, UiScene.Box("elsewhere", 800, 100, 100, 100, new HitArea()));
        PointerSystem.Install();

        // Sent before the field has focus, so the text must be dropped and not kept for later.
        Frame(new TextEvent("ignored"));
        Assert.Equal("", input.Text);

        Frame(Click(200, 140));
        Assert.True(input.IsFocused);
        Assert.True(hint.Element.ActiveSelf, "an empty field shows its hint, focused too");
        // Both events arrive in one frame and are appended in order. "Lucia" already fills the
        // limit of 5, so nothing after it is taken.
        Frame(new TextEvent("Lu"), new TextEvent("cia\t!!"));
        Assert.False(hint.Element.ActiveSelf);
        Assert.Equal("Lucia", input.Text);
        Assert.Equal("Lucia", label.Text);
        Frame(new KeyEvent(Key.Backspace, true));
        // The press before removed the "a", and the release removes nothing more. That leaves room
        // for one character, so just the "<" of "<b>" gets in.
        Frame(new KeyEvent(Key.Backspace, false), new TextEvent("<b>"));
        Assert.Equal("Luci<", input.Text);
        // The typed "<" must appear as a plain character and not be read as the start of markup.
        Assert.Equal("Luci<", label.Layout.PlainText);

        Frame(Click(850, 150));
        Assert.False(input.IsFocused);
        Assert.Equal(["Luci<"], ended);

        Frame(Click(200, 140));
        // Return ends the edit as a click elsewhere does, and raises EndEdit even though the text
        // did not change.
        Frame(new KeyEvent(Key.Return, true));
        Assert.Equal(["Luci<", "Luci<"], ended);
    }

    [Fact]
    public void A_text_too_long_for_the_field_at_its_smallest_size_shows_its_end_and_keeps_the_whole()
    {
        var label = new Label("", 40) { BestFit = true, MinSize = 20, MaxSize = 40 };
        var input = new TextInput { TextLabel = label };
        var field = UiScene.Box("field", 100, 100, 400, 80, input);
        field.Children.Add(new Element("text") { Components = { label } }.Fill());
        UiScene.Show(field);
        PointerSystem.Install();
        Frame(Click(200, 140));
        var path = "/home/player/Pictures/Summer holidays by the sea/The whole family on the beach at sunset.png";

        Frame(new TextEvent(path[..9]));
        Assert.Equal(path[..9], label.Layout.PlainText);
        // The full path cannot fit at size 20. The input and the label's Text keep all of it, and
        // only the laid-out text is shortened.
        Frame(new TextEvent(path[9..]));
        Assert.Equal(path, input.Text);
        Assert.Equal(path, label.Text);
        var shown = label.Layout.PlainText;
        Assert.StartsWith("\u2026", shown, StringComparison.Ordinal);
        // After the leading ellipsis, what is shown must be the unbroken tail of the path.
        Assert.EndsWith(shown[1..], path, StringComparison.Ordinal);
        // The end shown is the longest that fits, at the smallest size: one letter more would not.
        Assert.InRange(label.Layout.Width, 300, 400.5f);
        Assert.Equal(20, label.ShownSize);
        Assert.Equal(shown.Length, label.Layout.Characters.Count);
        // Deleting back to a text that fits shows it whole again.
        for (var i = 0; i < path.Length - 9; i++)
        {
            Frame(new KeyEvent(Key.Backspace, true));
            Frame(new KeyEvent(Key.Backspace, false));
        }
        Assert.Equal(path[..9], input.Text);
        Assert.Equal(input.Text, label.Layout.PlainText);
    }

    [Fact]
    public void The_caret_of_an_empty_field_stands_before_its_hint_not_inside_it()
    {
        var label = new Label("", 40);
        var hint = new Label("Type the file's full path", 40) { Color = Color.White };
        var input = new TextInput { TextLabel = label, Placeholder = hint, Color = new Color(1, 0, 0) };
        var field = UiScene.Box("field", 100, 100, 800, 80, input);
        field.Children.Add([new Element("text") { Components = { label } }.Fill(), new Element("hint") { Components = { hint } }.Fill()]);
        UiScene.Show(field);
        input.Focus();
        GameLoop.Frame(1 / 60.0);
        using var surface = UiScene.Draw();
        // Scans the pixel row through the middle of the field, 100 + 80 / 2. The caret takes the
        // field's red, while the white hint and black background both fail the colour test.
        var caret = Enumerable.Range(100, 800).Where(x => surface.PixelAt(x, 140) is { R: > 0.8f, G: < 0.3f, B: < 0.3f }).ToList();
        Assert.NotEmpty(caret);
        // The hint fills the field, so its caret position is relative to the field's left edge at
        // 100.
        var hintStart = 100 + hint.CaretPosition(0).X;
        Assert.True(caret.Max() < hintStart, $"the caret at {caret.Max()} stands in the hint, which starts at {hintStart}");
        Assert.True(hintStart - caret.Min() < 20, "the caret stands right before the hint");
    }

    /// <summary>
    /// Focuses the field from its own click handler, so the tap that gives focus lands outside the
    /// field.
    /// </summary>
    sealed class Opener(TextInput input) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => input.Focus();
    }

    [Fact]
    public void A_field_focused_by_the_tap_of_another_button_keeps_its_focus()
    {
        var input = new TextInput();
        UiScene.Show(UiScene.Box("field", 100, 100, 400, 80, input), UiScene.Box("opener", 800, 100, 100, 100, new HitArea(), new Opener(input)));
        PointerSystem.Install();

        // That same tap must not also count as a press elsewhere and take the focus away again.
        Frame(Click(850, 150));
        Assert.True(input.IsFocused);
        Frame(new TextEvent("/tmp/face.png"));
        Assert.Equal("/tmp/face.png", input.Text);
        // No release is sent, as the press alone has to end the focus.
        Frame(new PointerEvent(PointerAction.Down, new Vector2(10, 10)));
        Assert.False(input.IsFocused);
    }
}
