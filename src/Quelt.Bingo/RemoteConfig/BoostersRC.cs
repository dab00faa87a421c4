using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>The booster offers of a game, normal and high tier: "BOOSTER_DATA".</summary>
public sealed class BoostersRC : RemoteConfigModel
{
    public const string RC_KEY = "BOOSTER_DATA";

    public bool hiTierBoosterActive;
    public float hiTierBooser_minCooldown = 4;
    public float hiTierBooser_maxCooldown = 8;
    public List<BoosterData>? boosters = [];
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
