/*
 * Writes the amount on each enable, using the high-tier amount while that tier is offered, so a
 * later change shows after re-enabling.
 */
using Quelt.Bingo.VideoAd;

namespace Quelt.Bingo.Ads.Game;

/// <summary>Shows what one video pays now, as "+N".</summary>
public sealed class GemsPerVideo : Component
{
    protected override void OnEnable()
    {
        var amount = VideoAdButton.HiTierOffered ? VideoAdButton.AmountOfReward_HiTier : VideoAdButton.AmountOfReward;
        if (Get<Label>() is { } label) label.Text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
