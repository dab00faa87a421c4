/*
 * Changes currency balances and drives the counters and coin particles that show the change. The
 * UpdateUI methods first go through _AddCurrency or _RemoveCurrency and only then touch
 * CurrencyUI, because a counter reads its target back through GetCurrency. While there is no
 * profile table, writes do nothing and reads give NoBalance. Methods taking a cost alias look the
 * amount up in a shared table and then call the overload that takes a number.
 */
using System.Numerics;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Player;

/// <summary>
/// The one authority over the player's spendable balances. It keeps none itself: it works on the profile's table,
/// announces every change with <see cref="GEvent_Currency"/> and brings the on-screen counters up to date.
/// Unknown keys never get a balance through add, remove or get; only <see cref="SetCurrency"/> makes one.
/// </summary>
public abstract class CurrencyManager_Template : Component
{
    /// <summary>
    /// Marks a missing table or an unknown key. It is an ordinary negative int, so Affordable is
    /// false even for an amount of 0.
    /// </summary>
    public const int NoBalance = -12345;

    static CurrencyManager? _instance;

    static readonly Dictionary<string, int> InitialCurrencies = new()
    {
        [CurrencyManager.COINS] = 0, [CurrencyManager.GEMS] = 0, [CurrencyManager.BOOSTER] = 0,
        [CurrencyManager.TICKETS] = 0, [CurrencyManager.ROULETTES] = 0,
    };

    static readonly Dictionary<string, int> Costs = [];

    public static CurrencyManager? i
    {
        get => SceneSingleton.Resolve(ref _instance);
        set => _instance = value;
    }

    public static CurrencyManager? instance { get => i; set => i = value; }

    /// <summary>
    /// Hands out the live dictionary: entries changed through it alter which keys count as known
    /// and what they start with.
    /// </summary>
    public static Dictionary<string, int> initialCurrencies => InitialCurrencies;

    public static Dictionary<string, int> costs => Costs;

    protected override void Awake() => ResolveSingleton();

    protected void ResolveSingleton()
    {
        // A live holder keeps the slot, and a later manager takes over only once that one is gone.
        if (!_instance.IsAlive()) _instance = this as CurrencyManager;
    }

    /// <summary>The balance table: the profile's.</summary>
    public abstract SerializedCurrencyDictionary? currentCurrency { get; }

    static bool Known(string type) => InitialCurrencies.ContainsKey(type);

    public virtual void _AddCurrency(string type, int amount)
    {
        var table = currentCurrency;
        if (table == null) return;
        if (table.TryGetValue(type, out var balance)) table[type] = balance + amount;
        else if (Known(type)) table[type] = InitialCurrencies[type] + amount;
        else return;
        GEvent_Currency.LaunchAddEvent(type, amount, table[type]);
    }

    public virtual bool _RemoveCurrency(string type, int amount)
    {
        var table = currentCurrency;
        if (table == null) return false;
        if (!table.ContainsKey(type))
        {
            if (!Known(type)) return false;
            // The starting value is stored before the funds check, so the entry remains even when
            // the removal is then refused.
            table[type] = InitialCurrencies[type];
        }
        // With a balance of 30, removing 50 returns false and leaves 30, while removing 30
        // succeeds and leaves 0.
        if (table[type] < amount) return false;
        table[type] -= amount;
        GEvent_Currency.LaunchRemoveEvent(type, amount, table[type]);
        return true;
    }

    public virtual void SetCurrency(string type, int amount)
    {
        var table = currentCurrency;
        if (table == null) return;
        table[type] = amount;
        GEvent_Currency.LaunchSetEvent(type, amount, table[type]);
    }

    public virtual int GetCurrency(string type)
    {
        var table = currentCurrency;
        if (table == null) return NoBalance;
        if (table.TryGetValue(type, out var balance)) return balance;
        if (!Known(type)) return NoBalance;
        // Reading can write: a known key without an entry gets its starting value here, and no
        // event is launched for it.
        table[type] = InitialCurrencies[type];
        return table[type];
    }

    public virtual bool Affordable(string type, int amount) => GetCurrency(type) >= amount;

    public virtual bool Affordable(RewardData cost) => Affordable(cost.Currency_Key, cost.Amount);

    public virtual SerializedCurrencyDictionary? CreateSnapshot() =>
        currentCurrency is { } table ? new SerializedCurrencyDictionary(table) : null;

    public virtual int GetCurrency_initial(string type) => InitialCurrencies.TryGetValue(type, out var v) ? v : NoBalance;

    public virtual Dictionary<string, int> GetInitalCurrency_Dictionary() => InitialCurrencies;

    /// <summary>
    /// An unknown alias gives 0, which the costAlias overloads treat as a refusal, not as a free
    /// purchase.
    /// </summary>
    public virtual int GetCost(string costAlias) => Costs.GetValueOrDefault(costAlias);

    public virtual void AddCurrency_UpdateUIInstant(string type, int amount)
    {
        _AddCurrency(type, amount);
        // GetInstance picks the counter registered last for the current layout, or null when none
        // is registered.
        CurrencyUI.GetInstance(type)?.InstantUpdate();
    }

    public virtual bool RemoveCurrency_UpdateUIInstant(string type, int amount)
    {
        if (!_RemoveCurrency(type, amount)) return false;
        CurrencyUI.GetInstance(type)?.InstantUpdate();
        return true;
    }

    public virtual bool RemoveCurrency_UpdateUIInstant(string type, string costAlias)
    {
        var amount = GetCost(costAlias);
        return amount != 0 && RemoveCurrency_UpdateUIInstant(type, amount);
    }

    /// <summary>
    /// Adds and shows the gain: counters count up (after the coins fly, when particles are asked for) and the
    /// caller's counter callback runs once however many counters show the currency.
    /// </summary>
    public virtual void AddCurrency_UpdateUIAnimate(string type, int amount, bool AnimateParticles, Vector2? Particles_StartPoint,
        Vector2? Particles_EndPoint, bool AnimateCurrencyUI, float currencyUI_AnimationTime, Action? currencyUI_callback,
        Action? Particles_firstCoinCallback, Action? Particles_finalCallback)
    {
        // The counters started below share this one wrapper, so the first to finish its count uses
        // up the callback.
        var once = Once(currencyUI_callback);
        // The balance changes before any animation starts, so the counts find the new total as
        // their target.
        _AddCurrency(type, amount);
        var counter = AnimateCurrencyUI ? CurrencyUI.GetInstance(type) : null;
        DefaultParticleManager? particles = null;
        if (AnimateParticles)
        {
            // Flying needs a start, and either an explicit end or a counter to fly to. The
            // null-forgiving operators further down rely on this check.
            if (Particles_StartPoint != null && (Particles_EndPoint != null || counter != null))
                particles = ParticleManager<DefaultParticle, DefaultAnimationParameters, TargetParameters>.GetInstance("Coins") as DefaultParticleManager;
            else Trace.LogWarning("CurrencyManager: Se está intentanto animar particula de monedas, pero no tengo punto inicial y/o final");
        }
        // Integer division gives one particle per ten units: 95 asks for 9, and amounts below 10
        // ask for 0.
        var count = AnimateParticles ? amount / 10 : 0;
        // With neither particles nor a counter, none of the branches runs: the balance has
        // changed, but no callback is invoked.
        if (particles != null && counter != null)
        {
            var end = Particles_EndPoint ?? counter.AnimationTarget.WorldPosition;
            // Here the counting time is the particles' forceWait; currencyUI_AnimationTime applies
            // only when no particles fly. A time of 0 makes the counters jump straight to the
            // balance.
            var wait = particles.animationParameters?.forceWait ?? 0;
            AnimateParticlesTo(particles, Particles_StartPoint!.Value, end, count, () =>
            {
                Particles_firstCoinCallback?.Invoke();
                CurrencyUI.DoForeach(type, c => c.UpdateAndAnimate(wait, once));
            }, Particles_finalCallback);
        }
        else if (counter != null) CurrencyUI.DoForeach(type, c => c.UpdateAndAnimate(currencyUI_AnimationTime, once));
        else if (particles != null) AnimateParticlesTo(particles, Particles_StartPoint!.Value, Particles_EndPoint!.Value, count, Particles_firstCoinCallback, Particles_finalCallback);
    }

    public virtual bool RemoveCurrency_UpdateUIAnimate(string type, int amount, bool AnimateCurrencyUI, float currencyUI_AnimationTime, Action? currencyUI_callback)
    {
        if (!_RemoveCurrency(type, amount)) return false;
        // Without a counter to animate, the removal still stands and returns true, but the
        // callback is not run.
        if (AnimateCurrencyUI && CurrencyUI.GetInstance(type) != null)
        {
            var once = Once(currencyUI_callback);
            CurrencyUI.DoForeach(type, c => c.UpdateAndAnimate(currencyUI_AnimationTime, once));
        }
        return true;
    }

    public virtual bool RemoveCurrency_UpdateUIAnimate(string type, string costAlias, bool AnimateCurrencyUI, float currencyUI_AnimationTime, Action? currencyUI_callback)
    {
        var amount = GetCost(costAlias);
        return amount != 0 && RemoveCurrency_UpdateUIAnimate(type, amount, AnimateCurrencyUI, currencyUI_AnimationTime, currencyUI_callback);
    }

    static Action Once(Action? callback)
    {
        var done = false;
        return () =>
        {
            if (done) return;
            // Set before invoking, so a callback that triggers this action again does not run
            // twice.
            done = true;
            callback?.Invoke();
        };
    }

    /// <summary>Flies the coins; the first coin's moment is a fixed delay of the flight's timing, not a report.</summary>
    void AnimateParticlesTo(DefaultParticleManager pm, Vector2 start, Vector2 end, int amountOfParticles, Action? firstCoinCallback, Action? callback)
    {
        // Only the last landing is reported through the request; the first-landing slot stays null
        // because the timer below covers it.
        pm.Animate(new TargetParameters(start, end, amountOfParticles, callback, null));
        var p = pm.animationParameters;
        // Times of 0.2, 0.1 and 0.7 run the callback after 1 second, and missing parameters give a
        // wait of 0. The routine belongs to this manager, not to a particle.
        StartRoutine(WaitFor(p == null ? 0 : p.forceTime + p.forceWait + p.moveTime, firstCoinCallback));
    }

    static System.Collections.IEnumerator WaitFor(float time, Action? act)
    {
        yield return Wait.Seconds(time);
        act?.Invoke();
    }
}
