using System.Numerics;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Progression;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The badge panel of the room views: one slate a badge of the current room, from a pool, sinking along an arc
/// towards the middle. No room has badges in this build (the room record's badge text is not read), so every
/// slate stays inactive and the panel takes no room.
/// </summary>
public sealed class BadgeRulesManager : Component
{
    public const string ImagePrefix = "Badge_";
    public const string Multibingo = "Multibingo";

    public readonly List<Element> SlatePool = [];
    public float YOffsetMiddleSlates = -22f;
    public float SlateWidth = 220f, SlateHeight = 52f;

    /// <summary>The panel's size where a layout places it; the panel is as tall as its badges, or takes no room.</summary>
    public required LayoutElement Size { get; init; }

    /// <summary>The badges of the current room: none, for every room.</summary>
    public static List<string> GetCurrentRoomBadges() => [];

    public void Initialize() => Show(GetCurrentRoomBadges());

    void Show(List<string> badges)
    {
        foreach (var slate in SlatePool) slate.SetActive(false);
        var step = badges.Count > 2 ? YOffsetMiddleSlates / ((badges.Count - 1) / 2) : 0f;
        for (var i = 0; i < badges.Count; i++)
        {
            var body = TakeSlate(badges[i]);
            // A negative offset sinks: y grows downwards on the canvas.
            body.Position = new Vector2(0, -step * Math.Min(i, badges.Count - 1 - i));
        }
        Size.PreferredHeight = badges.Count == 0 ? 0 : SlateHeight + Math.Abs(YOffsetMiddleSlates);
    }

    /// <summary>Shows a free slate of the pool with the badge <paramref name="id"/>, and hands back the badge in it.</summary>
    Element TakeSlate(string id)
    {
        var slate = SlatePool.FirstOrDefault(s => !s.ActiveSelf);
        if (slate == null)
        {
            slate = new Element("BadgeSlate") { Components = { new LayoutElement { PreferredWidth = SlateWidth, PreferredHeight = SlateHeight } } };
            SlatePool.Add(slate);
            Element.Children.Add(slate);
        }
        foreach (var old in slate.Children.ToList()) old.Destroy();
        var body = Body(id);
        slate.Children.Add(body);
        slate.SetActive(true);
        return body;
    }

    Element Body(string id)
    {
        var body = Kit.Badge(Caption(id), Tone.Gold, SlateWidth, SlateHeight).Fill();
        if (ImageDictionary.GetImage(ImagePrefix + id) is { } sprite)
            body.Children.Add(new Element("Picture") { Components = { new Image(sprite) { PreserveAspect = true, RaycastTarget = false } } }.At(new Vector2(0, 0.5f), 4, 0, SlateHeight, SlateHeight, new Vector2(0, 0.5f)));
        else Trace.LogWarning("BadgeManager could not find Image for Badge: " + id);
        return body;
    }

    static string Caption(string id)
    {
        var text = Localization.Translate("<BADGE_" + id.ToUpperInvariant() + ">");
        if (text is "[er0]" or Localization.ErrorLanguage or Localization.ErrorKey) text = id;
        if (id == Multibingo && BingoManager.CurrentRoom is { } room) text += " " + room.MultiBingoAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text;
    }
}
