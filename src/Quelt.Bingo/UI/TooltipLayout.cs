using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.UI;

static class TooltipLayout
{
    static readonly Color cream = Palette.Cream;
    static readonly Color ink = Palette.Ink;
    static readonly Color rim = Palette.Purple;
    // The face is 420 wide; the bubble's rectangle has room beside it, so a face at the screen's side stands clear of it.
    const float FaceWidth = 420, EdgeRoom = 24, BubbleWidth = FaceWidth + 2 * EdgeRoom;
    const float Gap = 22;
    // The bubble stands off the point it is shown at by half a lobby button, so a tooltip shown at a button's centre
    // points at its edge and covers none of it.
    const float Standoff = 100;

    // The kit's look at a bubble's size: cream in a violet rim, with a darker lip and a soft shadow.
    static Shape Face() => new() { Color = cream, Radius = 22, Lip = 6, ShadowBlur = 14, ShadowOffset = 6, OutlineWidth = 4, OutlineColor = rim, Shade = 0.02f };

    public static Element Build()
    {
        Element Bubble(string name, bool above, out Label label, out Element bubble, out Element maxWidth)
        {
            label = new Label("", 28) { Color = ink, Wrap = true, Align = Quelt.Engine.Text.TextAnchor.Center };
            var text = new Element("Text") { Components = { label } };
            text.Fill(18, 12, 18, 12);
            // The bubble's left edge is its pivot, so its anchored x says how far it reaches left of the target.
            var face = new Element("Face") { Components = { Face() }, Children = { text } }.Fill(EdgeRoom, 0, EdgeRoom, 0);
            bubble = new Element("Bubble") { Children = { face } };
            bubble.At(new Vector2(0.5f, above ? 1 : 0), -BubbleWidth / 2, 0, BubbleWidth, 110, new Vector2(0, above ? 1 : 0));
            maxWidth = new Element("MaxWidth").At(new Vector2(0.5f), 0, 0, BubbleWidth, 1);
            // The bubble hangs a little off the target, clear of its tip.
            var band = new Element("Band") { Children = { bubble, maxWidth } };
            band.At(new Vector2(0.5f, above ? 0 : 1), 0, above ? -(Gap + Standoff) : Gap + Standoff, 1, 1, new Vector2(0.5f));
            // A violet pointer in the rim's colour, its base on the rim, its point at the target.
            var tip = new Element("Tip") { Components = { new Polygon(above ? [new(0, 0), new(1, 0), new(0.5f, 1)] : [new(0.5f, 0), new(1, 1), new(0, 1)]) { Color = rim } } };
            tip.At(new Vector2(0.5f, above ? 0 : 1), 0, above ? -(2 + Standoff) : 2 + Standoff, 34, Gap + 2, new Vector2(0.5f, above ? 1 : 0));
            // The side fills the one-point target, so the gaps above count from the point itself.
            return new Element(name) { Children = { band, tip } }.Fill();
        }
        var top = Bubble("Top", true, out var topLabel, out var topBubble, out var topMax);
        var bottom = Bubble("Bottom", false, out var bottomLabel, out var bottomBubble, out var bottomMax);
        var target = new Element("Target") { Children = { top, bottom } };
        target.At(Vector2.Zero, 0, 0, 1, 1, new Vector2(0.5f));
        var group = new CanvasGroup { BlocksRaycasts = false };
        // Over the whole screen, as the bubble is placed and kept on it in the screen's own units.
        var root = new Element(TooltipPopUp.Alias) { Components = { new Canvas { SortOrder = 800 }, group }, Children = { target } }.Fill();
        root.Add(new TooltipPopUp
        {
            targetRT = target, topGO = top, bottomGO = bottom, topBubbleRT = topBubble, topBubbleRT_maxWidth = topMax,
            bottomBubbleRT = bottomBubble, bottomBubbleRT_maxWidth = bottomMax,
            textTop = topLabel, textBottom = bottomLabel, group = group,
        });
        return root;
    }
}
