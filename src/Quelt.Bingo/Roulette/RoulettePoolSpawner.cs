/*
 * Lends out wheel pieces from lists keyed by colour or currency string and takes them back by
 * deactivating them. An element's own active flag is the record of use: the GiveMe methods find
 * the matching entry and let Take reactivate an idle piece or instantiate another, while the
 * Remove methods clear the flag and leave the piece in its list. The lists therefore grow to the
 * largest number in use at once, and nothing here shrinks them. A reused piece keeps its last
 * rotation, fill or text until its Initialize is called.
 */
using System.Numerics;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Roulette;

public enum BackColor { White = 0, Green = 1 }

/// <summary>The sectors of one colour.</summary>
public sealed class RoulettePool_Tier
{
    public BackColor Color;
    public required Template Original;
    public List<RouletteSlate> pool = [];
    /// <summary>
    /// Parent for newly made pieces; when null they go under the spawner's own element.
    /// </summary>
    public Element? TransformToSpawnTo;
}

/// <summary>The icons or labels of one prize currency.</summary>
public sealed class RoulettePool_Type
{
    /// <summary>
    /// Compared exactly, case included; if two entries share a key, requests are served from the
    /// first.
    /// </summary>
    public string Type = "";
    public required Template Original;
    public List<RouletteSlate_Text> pool = [];
    public Element? TransformToSpawnTo;
}

/// <summary>Small pools of the wheel's sectors, prize icons and prize labels, reused each time the wheel is laid out.</summary>
public sealed class RoulettePoolSpawner : Component
{
    public List<RoulettePool_Tier> BackPool = [];
    public List<RoulettePool_Type> FrontPool = [];
    public List<RoulettePool_Type> FrontTextPool = [];

    public RouletteSlate? GiveMeBack(BackColor color)
    {
        var tier = BackPool.FirstOrDefault(p => p.Color == color);
        if (tier == null)
        {
            Trace.LogError("RoulettePoolSpawner: No puedo dar un Slate Back de Color: " + color);
            return null;
        }
        return Take(tier.pool, tier.Original, tier.TransformToSpawnTo);
    }

    public RouletteSlate_Text? GiveMeFront(string type) => GiveFrom(FrontPool, type);

    public RouletteSlate_Text? GiveMeFront_Text(string type) => GiveFrom(FrontTextPool, type);

    RouletteSlate_Text? GiveFrom(List<RoulettePool_Type> pools, string type)
    {
        var pool = pools.FirstOrDefault(p => p.Type == type);
        if (pool == null)
        {
            Trace.LogError("RoulettePoolSpawner: No puedo dar un Slate Front de Tier: " + type);
            return null;
        }
        return Take(pool.pool, pool.Original, pool.TransformToSpawnTo);
    }

    /// <summary>
    /// Returns null if the template's instance has no T, so callers must check even when the pool
    /// exists.
    /// </summary>
    T? Take<T>(List<T> pool, Template original, Element? parent) where T : Component
    {
        // With three pieces and only the second inactive, the second is returned; with all three
        // active, a fourth is made.
        var slate = pool.FirstOrDefault(s => !s.Element.ActiveSelf);
        if (slate == null)
        {
            var made = original.Instantiate(parent ?? Element);
            made.Scale = Vector2.One;
            slate = made.Get<T>();
            if (slate == null) return null;
            // Pooled before being lent, because the Remove methods accept only pieces found in a
            // list.
            pool.Add(slate);
        }
        // Marks the piece as taken; without this the next call could return the same one.
        slate.Element.SetActive(true);
        return slate;
    }

    public void RemoveBack(RouletteSlate slate)
    {
        if (BackPool.FirstOrDefault(p => p.pool.Contains(slate)) == null)
            Trace.LogError("RoulettePoolSpawner: No puedo dar un Slate Back de Tier que contenga este Slate");
        else slate.Element.SetActive(false);
    }

    /// <summary>
    /// Icons and labels share a type, so a label passed here is not found: it is logged and stays
    /// active.
    /// </summary>
    public void RemoveFront(RouletteSlate_Text slate) => RemoveFrom(FrontPool, slate);

    public void RemoveFront_Text(RouletteSlate_Text slate) => RemoveFrom(FrontTextPool, slate);

    static void RemoveFrom(List<RoulettePool_Type> pools, RouletteSlate_Text slate)
    {
        if (pools.FirstOrDefault(p => p.pool.Contains(slate)) == null)
            Trace.LogError("RoulettePoolSpawner: No puedo dar un Slate Front de Tier que contenga este Slate");
        else slate.Element.SetActive(false);
    }

    public void RemoveAllBacks() { foreach (var s in BackPool.SelectMany(p => p.pool)) s.Element.SetActive(false); }

    public void RemoveAllFronts() { foreach (var s in FrontPool.SelectMany(p => p.pool)) s.Element.SetActive(false); }

    public void RemoveAllFronts_Text() { foreach (var s in FrontTextPool.SelectMany(p => p.pool)) s.Element.SetActive(false); }

    public void RemoveAll()
    {
        RemoveAllBacks();
        RemoveAllFronts();
        RemoveAllFronts_Text();
    }
}
