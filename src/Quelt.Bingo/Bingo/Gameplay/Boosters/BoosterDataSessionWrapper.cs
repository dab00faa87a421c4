namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>
/// One game's copy of a booster list, kept per kind so that it saves with its parsed fields. The merged view joins
/// the kinds in a fixed order; a position in it is what the session saves as the chosen booster, so that order is
/// part of the saved state.
/// </summary>
public sealed class BoosterDataSessionWrapper
{
    public List<CurrencyBooster>? currencyBoosters;
    public List<CurrencyMultiplierBooster>? currencyMultiplierBoosters;
    public List<FreeNumberBooster>? freeNumberBoosters;
    public List<GiftBooster>? giftBoosters;
    public List<InstantBingoBooster>? instantBingoBoosters;
    public List<QuickBuyBooster>? quickBuyBoosters;

    List<BoosterData>? _b;

    public BoosterDataSessionWrapper() { }

    public BoosterDataSessionWrapper(IEnumerable<BoosterData>? list)
    {
        foreach (var booster in list ?? []) Add(booster);
        _ = boosters;
    }

    /// <summary>The merged view: currency, multiplier, free number, gift, instant bingo, quick buy.</summary>
    public List<BoosterData> boosters => _b ??= [
        .. currencyBoosters ?? [],
        .. currencyMultiplierBoosters ?? [],
        .. freeNumberBoosters ?? [],
        .. giftBoosters ?? [],
        .. instantBingoBoosters ?? [],
        .. quickBuyBoosters ?? [],
    ];

    public int Count => boosters.Count;

    /// <summary>Writing replaces the entry in the merged view only, until it is next rebuilt.</summary>
    public BoosterData this[int i]
    {
        get => boosters[i];
        set => boosters[i] = value;
    }

    public void Add(BoosterData booster)
    {
        switch (booster)
        {
            case CurrencyBooster b: (currencyBoosters ??= []).Add(b); break;
            case CurrencyMultiplierBooster b: (currencyMultiplierBoosters ??= []).Add(b); break;
            case FreeNumberBooster b: (freeNumberBoosters ??= []).Add(b); break;
            case GiftBooster b: (giftBoosters ??= []).Add(b); break;
            case InstantBingoBooster b: (instantBingoBoosters ??= []).Add(b); break;
            case QuickBuyBooster b: (quickBuyBoosters ??= []).Add(b); break;
        }
        _b = null;
    }

    public void Remove(BoosterData booster)
    {
        if (boosters.Contains(booster))
        {
            switch (booster)
            {
                case CurrencyBooster b: currencyBoosters?.Remove(b); break;
                case CurrencyMultiplierBooster b: currencyMultiplierBoosters?.Remove(b); break;
                case FreeNumberBooster b: freeNumberBoosters?.Remove(b); break;
                case GiftBooster b: giftBoosters?.Remove(b); break;
                case InstantBingoBooster b: instantBingoBoosters?.Remove(b); break;
                case QuickBuyBooster b: quickBuyBoosters?.Remove(b); break;
            }
        }
        _b = null;
    }

    public void RemoveAt(int i)
    {
        if (i >= 0 && i < Count) Remove(boosters[i]);
    }
}
