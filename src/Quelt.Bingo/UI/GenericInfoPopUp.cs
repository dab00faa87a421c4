using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.UI;

public enum InfoItemPosition { Left = 0, Right = 1, Top = 2 }

/// <summary>One content block of the info pop-up and where it goes.</summary>
public sealed class GenericInfoItem
{
    public const string folder = "content/settings/GenericInfoPopUpItems";

    public InfoItemPosition Position;
    public Template? Prefab;

    /// <summary>A block showing one translated text.</summary>
    public static GenericInfoItem Text(InfoItemPosition position, string key) => new()
    {
        Position = position,
        Prefab = new Template("InfoText", () =>
        {
            var label = new Label("", 30) { Color = Color.Hex("#2B1B5A"), Wrap = true };
            var e = new Element("InfoText") { Components = { label, new LocalizationText { Key = key } } };
            e.Size = new Vector2(0, 120);
            return e;
        }),
    };
}

/// <summary>Opens the info pop-up with a title and its blocks.</summary>
public sealed class GenericInfoPopUpButton : Component
{
    public LocalizableString Title;
    public List<GenericInfoItem> Items = [];

    public void LaunchGenericInfoPopUp() => GenericInfoPopUp.OpenGenericInfoPopUp(Title.GetString(), Items);
}

/// <summary>The info pop-up ("GInfoPopUp"): a title and blocks placed left, right or at the top.</summary>
public sealed class GenericInfoPopUp : Component
{
    public const string Alias = "GInfoPopUp";

    public static string title = "";
    public static List<GenericInfoItem>? items;
    static GenericInfoPopUp? open;

    public CanvasGroup? tAnim;
    public Label[] titleText = [];
    public Element? leftParent, rightParent, titleParent;
    public bool clickable;
    readonly List<Element> blocks = [];

    public static bool IsOpen => open.IsAlive() && open!.Element.ActiveSelf;

    public static void OpenGenericInfoPopUp(string t, List<GenericInfoItem>? list)
    {
        title = t;
        items = list;
        if (!open.IsAlive())
        {
            var root = GenericInfoLayout.Build();
            Scenes.KeepAcrossLoads(root);
            open = root.Get<GenericInfoPopUp>();
        }
        open!.InitializePopUp();
    }

    public void InitializePopUp()
    {
        Element.SetActive(true);
        if (items is not { Count: > 0 })
        {
            Element.SetActive(false);
            return;
        }
        foreach (var l in titleText) l.Text = title;
        foreach (var b in blocks) b.Destroy();
        blocks.Clear();
        foreach (var item in items)
        {
            if (item.Prefab == null || selectParent(item.Position) is not { } parent) continue;
            var block = item.Prefab.Instantiate(parent);
            block.SetAsLastSibling();
            blocks.Add(block);
        }
        clickable = false;
        StartRoutine(Fade(0, 1, () => clickable = true));
    }

    public Element? selectParent(InfoItemPosition position) => position switch
    {
        InfoItemPosition.Left => leftParent,
        InfoItemPosition.Right => rightParent,
        InfoItemPosition.Top => titleParent,
        _ => null,
    };

    public void ClosePopUp()
    {
        if (!clickable) return;
        clickable = false;
        StartRoutine(Fade(1, 0, () => Element.SetActive(false)));
    }

    IEnumerator Fade(float from, float to, Action done)
    {
        var t = 0f;
        while (t < 1)
        {
            t = Math.Min(1, t + Time.DeltaTime / 0.2f);
            if (tAnim != null) tAnim.Alpha = from + (to - from) * t;
            yield return null;
        }
        done();
    }
}

static class GenericInfoLayout
{
    public static Element Build()
    {
        var cream = Color.Hex("#FFF6E3");
        var ink = Color.Hex("#2B1B5A");
        var titleLabel = new Label("", 48) { Color = ink, Align = Quelt.Engine.Text.TextAnchor.Center };
        var titleElement = new Element("Title") { Components = { titleLabel } };
        titleElement.At(new Vector2(0.5f, 0), 0, 30, 900, 70, new Vector2(0.5f, 0));
        Element Column(string name, float x)
        {
            var e = new Element(name) { Components = { new Quelt.Bingo.UI.StackColumn { Spacing = 16 } } };
            e.At(new Vector2(x, 0), 0, 200, 440, 420, new Vector2(x, 0));
            return e;
        }
        var top = new Element("Top") { Components = { new Quelt.Bingo.UI.StackColumn() } };
        top.At(new Vector2(0.5f, 0), 0, 110, 900, 80, new Vector2(0.5f, 0));
        var left = Column("Left", 0);
        left.Position = new Vector2(40, 200);
        var right = Column("Right", 1);
        right.Position = new Vector2(-40, 200);
        var close = new Element("Close") { Components = { new Fill { Color = Color.Hex("#FF4D6D"), Radius = 30 } } };
        close.At(new Vector2(1, 0), -20, 20, 60, 60, new Vector2(1, 0));
        var closeButton = close.Add(new TButton());
        close.Add(new PressAnimator());
        var x = new Element("X") { Components = { new Label("✕", 34) { Color = Color.White, Align = Quelt.Engine.Text.TextAnchor.Center } } };
        x.Fill();
        close.Children.Add(x);
        var panel = new Element("Panel") { Components = { new Fill { Color = cream, Radius = 36 } }, Children = { titleElement, top, left, right, close } };
        panel.At(new Vector2(0.5f), 0, 0, 1000, 680, new Vector2(0.5f));
        var dim = new Element("Dim") { Components = { new Fill { Color = new Color(0.1f, 0.05f, 0.2f, 0.6f) } } };
        dim.Fill();
        var group = new CanvasGroup();
        var root = new Element(GenericInfoPopUp.Alias) { Components = { new Canvas { SortOrder = 700 }, group }, Children = { dim, panel } };
        root.Fill();
        var popUp = root.Add(new GenericInfoPopUp { tAnim = group, titleText = [titleLabel], leftParent = left, rightParent = right, titleParent = top });
        closeButton.OnClick.AddListener(popUp.ClosePopUp);
        dim.Add(new TButton { Sound_OnDown = false, Animate_OnDown = false }).OnClick.AddListener(popUp.ClosePopUp);
        return root;
    }
}

/// <summary>Stacks active children top to bottom at their own heights, full width.</summary>
public sealed class StackColumn : Component, ILayoutGroup
{
    public float Spacing;

    public void Arrange(Element owner, Vector2 size)
    {
        var y = 0f;
        foreach (var child in owner.Children)
        {
            if (!child.ActiveSelf) continue;
            var h = child.Size.Y > 0 ? child.Size.Y : 100;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = new Vector2(1, 0);
            child.Pivot = Vector2.Zero;
            child.Size = new Vector2(0, h);
            child.Position = new Vector2(0, y);
            y += h + Spacing;
        }
    }
}
