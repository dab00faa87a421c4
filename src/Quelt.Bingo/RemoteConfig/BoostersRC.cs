using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>The booster offers of a game, normal and high tier: "BOOSTER_DATA".</summary>
public sealed class BoostersRC : RemoteConfigModel
{
    public const string RC_KEY = "BOOSTER_DATA";

    /// <summary>Whether the high-tier boosters join the draw, and arm after a high-tier rewarded video.</summary>
    public bool hiTierBoosterActive;
    /// <summary>Seconds, at least, before a high-tier booster arms; the wait is drawn between this and the maximum.</summary>
    public float hiTierBooser_minCooldown = 4;
    /// <summary>Seconds, at most, before a high-tier booster arms.</summary>
    public float hiTierBooser_maxCooldown = 8;
    /// <summary>The boosters a full bar may fire, drawn by their chances.</summary>
    public List<BoosterData>? boosters = [];
    /// <summary>The high-tier boosters, added to the draw while hiTierBoosterActive is on.</summary>
    public List<BoosterData>? boosters_hitier = [];

    public override string key => RC_KEY;

    public bool HiTierBoosterActive => hiTierBoosterActive;
    public float HiTierBooser_minCooldown => hiTierBooser_minCooldown;
    public float HiTierBooser_maxCooldown => hiTierBooser_maxCooldown;

    /// <summary>Fresh typed boosters for one game; a session never shares the configuration's records.</summary>
    public List<BoosterData>? GenerateBoosterCopy() => Copy(boosters);

    public List<BoosterData>? GenerateBoosterCopy_Hitier() => Copy(boosters_hitier);

    static List<BoosterData>? Copy(List<BoosterData>? source)
    {
        if (source == null) return null;
        var copies = new List<BoosterData>(source.Count);
        foreach (var data in source)
        {
            BoosterData? typed = data.type switch
            {
                BoosterTypeEnum.Currency => new CurrencyBooster(data),
                BoosterTypeEnum.CurrencyMultiplier => new CurrencyMultiplierBooster(data),
                BoosterTypeEnum.Quick_Buy => new QuickBuyBooster(data),
                BoosterTypeEnum.Free_Number => new FreeNumberBooster(data),
                BoosterTypeEnum.Gift => new GiftBooster(data),
                BoosterTypeEnum.InstantBingo => new InstantBingoBooster(data),
                _ => null,
            };
            if (typed != null) copies.Add(typed);
        }
        return copies;
    }
}
