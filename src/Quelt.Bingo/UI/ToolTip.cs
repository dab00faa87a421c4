using Quelt.Bingo.Localization;
using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>Shows its key's text in a bubble next to its element.</summary>
public sealed class ToolTip : Component
{
    public LocalizableString Key;
    public Vector2 offset;

    public void LaunchTooltip() => ShowTooltip(Key.GetString(), Element.WorldPosition, offset);

    public static void ShowTooltip(string text, Vector2 screenPos, Vector2 offset) => TooltipPopUp.LaunchTooltip(text, screenPos, offset);

    /// <summary>Shows <paramref name="text"/> pointing at the edge of <paramref name="target"/> that the bubble stands by, covering none of it.</summary>
    public static void ShowTooltip(string text, Element target)
    {
        var r = target.WorldBounds;
        TooltipPopUp.LaunchTooltip(text, new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), Vector2.Zero, r.Height / 2);
    }
}
