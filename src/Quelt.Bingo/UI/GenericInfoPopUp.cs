using System.Collections;
using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;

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
        Prefab = new Template("InfoText", () => Block(key, null)),
    };

    /// <summary>A block with a picture beside its translated text, so each rule is seen as well as read.</summary>
    public static GenericInfoItem Illustrated(InfoItemPosition position, string key, string picture) => new()
    {
        Position = position,
        Prefab = new Template("InfoText", () => Block(key, picture)),
    };

    static Element Block(string key, string? picture)
    {
        var label = new Label("", 30) { Color = Style.Palette.Ink, Wrap = true, BestFit = true, MaxSize = 30 };
        if (picture == null) return new Element("InfoText") { Components = { label, new LocalizationText { Key = key } }, Size = new Vector2(0, 120) };
        // The picture sits on a cream disc at the block's left; the text takes the rest and reads from the left.
        label.Align = Engine.Text.TextAnchor.Left;
        var disc = new Element("Picture")
        {
            Components = { new Shape { Circle = true, Color = Style.Palette.CreamDeep, Shade = 0.05f } },
            Children = { Style.Kit.Icon("Icon", picture, 76, 76).At(new Vector2(0.5f), 0, 0, 76, 76, new Vector2(0.5f)) },
        }.At(new Vector2(0, 0.5f), 0, 0, 100, 100, new Vector2(0, 0.5f));
        var text = new Element("Text") { Components = { label, new LocalizationText { Key = key } } }.Fill(120, 0, 0, 0);
        return new Element("InfoText") { Size = new Vector2(0, 120), Children = { disc, text } };
    }
}

/// <summary>Opens the info pop-up with a title and its blocks.</summary>
public sealed class GenericInfoPopUpButton : Component
{
    public LocalizableString Title;
    public List<GenericInfoItem> Items = [];

    public void LaunchGenericInfoPopUp() => GenericInfoPopUp.OpenGenericInfoPopUp(Title.GetString(), Items);
}

/// <summary>
/// The info pop-up ("GInfoPopUp"): a title and blocks placed left, right or at the top. It is one of the advanced
/// pop-ups, so Escape closes it before whatever it was opened over.
/// </summary>
public sealed class GenericInfoPopUp : AdvancedPopUp
{
    public const string Alias = "GInfoPopUp";

    public static Template Template { get; } = new(Alias, GenericInfoLayout.Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(Alias, Template);

    public static string title = "";
    public static List<GenericInfoItem>? items;

    public required CanvasGroup tAnim;
    public Label[] titleText = [];
    public required Element leftParent, rightParent, titleParent;
    public bool clickable;
    readonly List<Element> blocks = [];

    public static bool IsOpen => PopUp_Template.IsAdvancedPopUpActive(Alias);

    public static void OpenGenericInfoPopUp(string t, List<GenericInfoItem>? list)
    {
        title = t;
        items = list;
        PopUp_Template.ShowAdvancedPopUp(Alias);
    }

    public override void InitializePopUp()
    {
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

    public override void ClosePopUp()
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
            tAnim.Alpha = from + (to - from) * t;
            yield return null;
        }
        done();
    }
}

static class GenericInfoLayout
{
    /// <summary>The kit's violet frame with a cream inside, the title on a ribbon, two columns and a close button.</summary>
    public static Element Build()
    {
        GenericInfoPopUp popUp = null!; // the close buttons' actions run only once the pop-up below exists
        var title = Style.Kit.Text("Title", "", Style.KitText.Title with { Size = 52 });
        var titleLabel = title.Get<Label>()!;
        titleLabel.Material = Style.KitText.EdgeOf(Style.Tone.Special);
        titleLabel.BestFit = true;
        titleLabel.MaxSize = 52;
        title.Fill(30, 8, 30, 22);
        var ribbon = new Element("Ribbon") { Components = { Style.Kit.Chunk(Style.Palette.O, radius: -1, lip: 10) }, Children = { title } };
        ribbon.At(new Vector2(0.5f, 0), 0, -40, 640, 104, new Vector2(0.5f, 0));
        Element Column(string name, float x) =>
            new Element(name) { Components = { new StackColumn { Spacing = 16 } } }.At(new Vector2(x, 0), x == 0 ? 60 : -60, 206, 470, 300, new Vector2(x, 0));
        var top = new Element("Top") { Components = { new StackColumn() } }.At(new Vector2(0.5f, 0), 0, 96, 980, 96, new Vector2(0.5f, 0));
        var left = Column("Left", 0);
        var right = Column("Right", 1);
        var close = Style.Kit.Button("Close", "", Style.Tone.Danger, () => popUp.ClosePopUp(), 96, 96);
        close.Children.Add(new Element("Icon") { Components = { new FlowIcon { Kind = FlowIconKind.Cross } } }.Fill(22, 20, 22, 28));
        close.At(new Vector2(1, 0), 30, -30, 96, 96, new Vector2(1, 0));
        var panel = new Element("Panel")
        {
            Components =
            {
                Style.Kit.FrameFace(),
                new HitArea(),
            },
            Children =
            {
                Style.Kit.FrameInside(),
                ribbon, top, left, right, close,
            },
        };
        panel.At(new Vector2(0.5f), 0, 20, 1120, 560, new Vector2(0.5f));
        var dim = new Element("Dim") { Components = { new Fill { Color = new Color(0.1f, 0.05f, 0.2f, 0.6f) } } };
        dim.Fill();
        var group = new CanvasGroup();
        var root = new Element(GenericInfoPopUp.Alias) { Components = { new Canvas { SortOrder = 700 }, group }, Children = { dim, panel } };
        root.Fill();
        popUp = new GenericInfoPopUp { tAnim = group, titleText = [titleLabel], leftParent = left, rightParent = right, titleParent = top };
        root.Add(popUp);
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
