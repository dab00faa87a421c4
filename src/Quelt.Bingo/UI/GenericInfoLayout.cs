using System.Numerics;
using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.UI;

static class GenericInfoLayout
{
    /// <summary>The kit's violet frame with a cream inside, the title on a ribbon, two columns and a close button.</summary>
    public static Element Build()
    {
        GenericInfoPopUp popUp = null!; // the close buttons' actions run only once the pop-up below exists
        var title = Style.Kit.Text("Title", "", Style.KitText.Title with { Size = 52 });
        var titleLabel = title.Get<Label>()!;
        var ribbon = Style.Kit.Ribbon(title, 640, -40, height: 104, maxSize: 52);
        // The top block spans both columns, its icon over the left column's; a row's gap below it, as between rows.
        Element Column(string name, float x) =>
            new Element(name) { Components = { new StackColumn { Spacing = 16 } } }.At(new Vector2(x, 0), x == 0 ? 60 : -60, 222, 470, 300, new Vector2(x, 0));
        var top = new Element("Top") { Components = { new StackColumn() } }.At(new Vector2(0.5f, 0), 0, 96, 1000, 96, new Vector2(0.5f, 0));
        var left = Column("Left", 0);
        var right = Column("Right", 1);
        // The two columns read as one text: their blocks show one size, the smallest that fits them all.
        var columnsText = new SharedTextSize();
        var close = Style.Kit.Button("Close", "", Style.Tone.Danger, () => popUp.ClosePopUp(), 96, 96);
        close.Children.Add(new Element("Icon") { Components = { new FlowIcon { Kind = FlowIconKind.Cross } } }.Fill(22, 20, 22, 28));
        close.At(new Vector2(1, 0), 30, -30, 96, 96, new Vector2(1, 0));
        var panel = new Element("Panel")
        {
            Components =
            {
                Style.Kit.FrameFace(),
                new HitArea(),
                columnsText,
            },
            Children =
            {
                Style.Kit.FrameInside(),
                ribbon, top, left, right, close,
            },
        };
        panel.At(new Vector2(0.5f), 0, 20, 1120, 560, new Vector2(0.5f));
        var dim = Style.Kit.Flow.Veil("Dim", Style.Palette.VeilLight.WithAlpha(0.6f));
        var root = new Element(GenericInfoPopUp.Alias) { Components = { new Canvas { SortOrder = 700 }, new CanvasGroup() }, Children = { dim, panel } };
        root.Fill();
        // The whole pop-up fades in and out in 0.2 s, veil and frame together, with no slide or settle.
        Style.Kit.InMotion(root, out var motion, travel: Vector2.Zero);
        motion.Settle = false;
        motion.OpenLength = motion.CloseLength = 0.2f;
        var animation = new PopUps.Template_Animation_UIPanel { myAnimator = motion };
        popUp = new GenericInfoPopUp { tAnim = animation, titleText = [titleLabel], leftParent = left, rightParent = right, titleParent = top, columnsText = columnsText };
        root.Add(popUp);
        root.Add(animation);
        dim.Add(new TButton { Sound_OnDown = false, Animate_OnDown = false }).OnClick.AddListener(popUp.ClosePopUp);
        return root;
    }
}
