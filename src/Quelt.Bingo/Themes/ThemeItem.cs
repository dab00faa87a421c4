/*
 * Resolves a theme's pictures and settings by element name and interface part. The GetElement
 * methods go through GetSource to find the part's ThemeSource, then read the dictionary for their
 * kind of value. A missing part or name gives a null sprite, a clear colour, zero or empty text,
 * so callers such as the switchers handle those instead of an exception.
 */
using Quelt.Bingo.Foundation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Themes;

/// <summary>
/// One theme: a named set of sprites, colours, numbers and texts per part of the interface, the room's icon and
/// collectible pictures. Sprites are paths of art in the content folder.
/// </summary>
public sealed class ThemeItem
{
    public string themeID = "";
    public int editor_chosen_source;
    public int editor_chosen_window;
    public ThemeSourcesDic? sources;
    public List<string> collectibles = [];
    public string menuIcon = "";
    public string background_addr = "";

    public string ThemeID => themeID;

    public ThemeSourcesDic Sources => sources ??= new ThemeSourcesDic();

    /// <summary>
    /// Loaded again on every read; paths that give no sprite are dropped, so indexes here can
    /// differ from those in the path list.
    /// </summary>
    public List<Sprite> Collectibles => [.. collectibles.Select(Sprite.Load).OfType<Sprite>()];

    public Sprite? MenuIcon => string.IsNullOrEmpty(menuIcon) ? null : Sprite.Load(menuIcon);

    public Sprite? GetElementSpriteByName(string name, ThemeSourceEnum source)
    {
        if (GetSource(source) is not { } s) return null;
        // A specific sprite hides a common one of the same name.
        return s.specificsSpriteDic?.GetSprite(name) ?? s.commonsSpriteDic?.GetSprite(name);
    }

    public Color GetElementColorByName(string name, ThemeSourceEnum source) =>
        GetSource(source)?.settingsColorDic is { } d && d.TryGetValue(name, out var c) ? c : new Color(0, 0, 0, 0);

    public float GetElementFloatByName(string name, ThemeSourceEnum source) =>
        GetSource(source)?.settingsFloatDic is { } d && d.TryGetValue(name, out var f) ? f : 0f;

    public string GetElementStringByName(string name, ThemeSourceEnum source) =>
        GetSource(source)?.settingsStringDic is { } d && d.TryGetValue(name, out var s) ? s ?? "" : "";

    ThemeSource? GetSource(ThemeSourceEnum source)
    {
        if (Sources.TryGetValue(ThemeSourcesDic.KeyOf(source), out var found) && found != null) return found;
        Trace.LogError("Theme : " + themeID + " does not cotain source for: " + source);
        return null;
    }
}
