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

    /// <summary>
    /// Shows <paramref name="text"/> at <paramref name="target"/>'s position, pointing at the edge of a centred target
    /// that the bubble stands by, so it covers none of it.
    /// </summary>
    public static void ShowTooltip(string text, Element target)
    {
        TooltipPopUp.LaunchTooltip(text, target.WorldPosition, Vector2.Zero, target.WorldBounds.Height / 2);
    }

    /// <summary>The same, with a text that <paramref name="words"/> gives, again after a change of language while it shows.</summary>
    public static void ShowTooltip(Func<string> words, Element target) =>
        TooltipPopUp.LaunchTooltip(words, target.WorldPosition, Vector2.Zero, target.WorldBounds.Height / 2);
}
