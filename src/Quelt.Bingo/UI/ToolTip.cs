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

    /// <summary>The same, with a text that <paramref name="words"/> gives, again after a change of language while it shows.</summary>
    public static void ShowTooltip(Func<string> words, Vector2 screenPos, Vector2 offset) => TooltipPopUp.LaunchTooltip(words, screenPos, offset);
}
