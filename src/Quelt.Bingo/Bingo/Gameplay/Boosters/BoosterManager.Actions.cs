/*
 * Carries out a fired booster and shows card extras arriving by flight. ResolveBooster picks one
 * action by kind, and the action changes the live session or the wallet before it reports through
 * the callback. Change events for card extras come in separately at
 * CardboardExtraChanged_listener, which sends a sprite to the cell and fires an AnimationFinished
 * event on landing. A static count, raised at launch and lowered at landing, tells the rest of the
 * game whether such flights are in the air.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Sound;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Bingo.Gameplay.Boosters;

/// <summary>What each booster kind does, and the sprites that fly from the booster button to the cards.</summary>
public sealed partial class BoosterManager
{
    /// <summary>The amount of the last free-daub grant; it picks the sprite of free-daub flights.</summary>
    public static int lastBoosterParameter = 1;

    /// <summary>
    /// Static, so every manager instance shares it. Only flights to the cards are counted; those to
    /// the booster icon leave it alone.
    /// </summary>
    static int currentFlyingAnims;

    /// <summary>Flights started and not yet landed; the cards do not rotate meanwhile.</summary>
    public static bool FlyingAnimations => currentFlyingAnims > 0;

    public static int CurrentFlyingAnims => currentFlyingAnims;

    /// <summary>Runs the action of the booster's kind; an unknown kind does nothing and never calls back.</summary>
    public void ResolveBooster(BoosterData booster, Action<bool, bool> callback)
    {
        // Each action calls back before it returns, without waiting for flights. The first
        // argument tells whether the booster took effect; the second is false only when a quick
        // buy that got past its guard sells boosters.
        switch (booster.Type)
        {
            case BoosterTypeEnum.Currency: BoosterAction_Currency(booster, callback); break;
            case BoosterTypeEnum.CurrencyMultiplier: BoosterAction_CurrencyMultiplier(booster, callback); break;
            case BoosterTypeEnum.Quick_Buy: BoosterAction_Quick_Buy(booster, callback); break;
            case BoosterTypeEnum.Free_Number: BoosterAction_Free_Number(booster, callback); break;
            case BoosterTypeEnum.Gift: BoosterAction_Gift(booster, callback); break;
            case BoosterTypeEnum.InstantBingo: BoosterAction_InstantBingo(booster, callback); break;
        }
    }

    /// <summary>
    /// Null both without a session and while the session is still marked new; the actions then
    /// refuse and change nothing.
    /// </summary>
    static LevelSession? Live => ls is { NewSession: false } s ? s : null;

    void BoosterAction_Currency(BoosterData booster, Action<bool, bool> callback)
    {
        // The type test needs the typed copy: a plain BoosterData whose type says Currency is
        // refused just like a missing session.
        if (booster is not CurrencyBooster b || Live is not { } s) { callback(false, true); return; }
        // The extra carries its reward as text, the form FlightSprite parses to find the currency
        // picture.
        var reward = new RewardData(b.CurrencyType, "", b.CurrencyAmount, "", false, false).ToString();
        s.SetExtraOnRandomNumber(CardBoardNumberExtrasEnum.Booster_Currency, reward);
        Trace.Log("Booster: currency " + reward);
        callback(true, true);
    }

    void BoosterAction_CurrencyMultiplier(BoosterData booster, Action<bool, bool> callback)
    {
        if (booster is not CurrencyMultiplierBooster b || Live is not { extraBoosterMultiplier: { } list }) { callback(false, true); return; }
        // The multiplier is assigned, not multiplied in, so firing a booster of 3 twice leaves 3,
        // not 9.
        foreach (var entry in list)
            if (entry.Currency_Key == b.CurrencyType) entry.Multiplier = b.Multiplier;
        callback(true, true);
    }

    void BoosterAction_Quick_Buy(BoosterData booster, Action<bool, bool> callback)
    {
        if (booster is not QuickBuyBooster b || Live is null) { callback(false, true); return; }
        var goodsAreBoosters = b.CurrencyType_Reward == CurrencyManager.BOOSTER;
        // Read before the wallet changes, so that the counter can be held at the old balance until
        // the flying goods update it.
        var boostersBefore = BoosterWallet.Balance(CurrencyManager.BOOSTER);
        var paid = BoosterWallet.Spend(b.CurrencyType_Cost, b.CostAmount);
        if (paid) BoosterWallet.Earn(b.CurrencyType_Reward, b.RewardAmount);
        if (goodsAreBoosters) BoosterAmountText.SetValue_Instant(boostersBefore);
        // The goods fly only when they were bought.
        if (paid) AnimateFlyingCurrencyToBoosterIcon(b.CurrencyType_Reward);
        callback(paid, !goodsAreBoosters);
    }

    void BoosterAction_Free_Number(BoosterData booster, Action<bool, bool> callback)
    {
        if (booster is not FreeNumberBooster b || Live is not { } s) { callback(false, true); return; }
        // Set before the marking, because FlightSprite reads this static to name the picture: an
        // amount of 2 gives "Booster_FreeNumber2".
        lastBoosterParameter = b.Amount;
        for (var i = 0; i < b.Amount; i++) s.MarkFreeNumberOnAllCardboards(b.Amount, false);
        callback(true, true);
    }

    void BoosterAction_Gift(BoosterData booster, Action<bool, bool> callback)
    {
        if (booster is not GiftBooster b || Live is not { } s) { callback(false, true); return; }
        // The kind of gift comes from the bet of this game, not from the booster, which only sets
        // how many are placed.
        var gift = s.Parameters.BetParameters.GiftTierExtra;
        for (var i = 0; i < b.Amount; i++) s.SetExtraOnRandomNumber(gift, "");
        callback(true, true);
    }

    void BoosterAction_InstantBingo(BoosterData booster, Action<bool, bool> callback)
    {
        if (booster is not InstantBingoBooster b || Live is not { } s) { callback(false, true); return; }
        for (var i = 0; i < b.Amount; i++) s.SetExtraOnRandomNumber(CardBoardNumberExtrasEnum.Booster_InstantBingo, "");
        callback(true, true);
    }

    // ---- flights ----

    public void CardboardExtraChanged_listener(GEvent_CardBoardNumberExtrasChanged e)
    {
        if (!initialized) return;
        switch (e.NewExtras)
        {
            case CardBoardNumberExtrasEnum.Booster_FreeNumber1 or CardBoardNumberExtrasEnum.Booster_Currency or CardBoardNumberExtrasEnum.Booster_FreeNumber2:
                AnimateFlyingCurrencyToCardobards(e, "Boosters");
                break;
            case CardBoardNumberExtrasEnum.Gift1 or CardBoardNumberExtrasEnum.Gift2 or CardBoardNumberExtrasEnum.Gift3:
                AnimateFlyingCurrencyToCardobards(e, "Gifts");
                break;
            case CardBoardNumberExtrasEnum.Booster_InstantBingo:
                // The animator receives the flight method as a delegate and so controls the
                // launch; without an animator the flight starts here.
                if (Booster_Animator.i is { } animator) animator.InstantBingo_Animation(e, AnimateFlyingCurrencyToCardobards);
                else AnimateFlyingCurrencyToCardobards(e, "InstantBingo");
                break;
        }
    }

    /// <summary>The sprite key a flight of this extra carries; none for extras that do not fly.</summary>
    public static string? FlightSprite(CardBoardNumberExtrasEnum extra, string rewards) => extra switch
    {
        CardBoardNumberExtrasEnum.Booster_FreeNumber1 or CardBoardNumberExtrasEnum.Booster_FreeNumber2 =>
            "Booster_FreeNumber" + lastBoosterParameter.ToString(CultureInfo.InvariantCulture),
        CardBoardNumberExtrasEnum.Gift1 or CardBoardNumberExtrasEnum.Gift2 or CardBoardNumberExtrasEnum.Gift3 => "Extra_" + extra,
        CardBoardNumberExtrasEnum.Booster_InstantBingo => "Extra_Booster_InstantBingo",
        CardBoardNumberExtrasEnum.Booster_Currency => BoosterCopies.FirstReward(rewards) is var (key, _) ? "Currency_" + key : null,
        _ => null,
    };

    public void AnimateFlyingCurrencyToCardobards(GEvent_CardBoardNumberExtrasChanged e, string manager)
    {
        var layout = CardBoardManager.i;
        // With no matching cell there is no flight, no change to the count and no
        // AnimationFinished event.
        if (layout?.FindCardBoardNumber(e.CardID, e.Number, out var position) is not { } cell) return;
        Element? target = cell.Element;
        // Positions 0 and 1 aim at the cell itself. Later ones aim at a mini card, counted from 2,
        // so position 3 uses mini card 1; if there is none, the cell stays the target.
        if (position >= 2 && layout.GetMiniCardboard(position - 2) is { } mini) target = mini.Element;
        if (target == null) return;
        var start = e.NewExtras == CardBoardNumberExtrasEnum.Booster_InstantBingo && Booster_Animator.i is { Instant_Bingo_Booster_Start_Position: { } point }
            ? point.WorldPosition
            : boosterButton.ButtonIconImage?.Element.WorldPosition ?? target.WorldPosition;
        var sprite = FlightSprite(e.NewExtras, e.Rewards) is { } key ? BoosterArt.Get(key) : null;
        // Uses the count before this flight is added: the first sound has no delay, and one
        // launched with two already flying waits 0.1 seconds, so sounds in a burst do not pile up.
        StartRoutine(FlySound(currentFlyingAnims * 0.05f));
        currentFlyingAnims++;
        var landed = false;
        void Landed()
        {
            // A request reports its landing once; the guard keeps the count honest whatever the manager does.
            if (landed) return;
            landed = true;
            // Lowered before the event fires, so its handlers no longer see this flight in
            // FlyingAnimations.
            currentFlyingAnims = Math.Max(0, currentFlyingAnims - 1);
            Play("boosterLand");
            new GEvent_CardBoardNumberExtrasChanged_AnimationFinished
            {
                Rewards = e.Rewards, CardID = e.CardID, Number = e.Number, newExtras = e.NewExtras,
                Description = "Bingo: " + e.Number + " changed extras in Card: " + e.CardID + " to " + e.NewExtras + " AnimationFinished",
            }.FireEvent();
        }
        var flight = new BoosterTargetParameters(start, target.WorldPosition, 1, Landed, null) { sprite = sprite, index = position };
        // Without a particle manager of that name, the last-particle callback runs at once instead
        // of after an animation.
        if (BoosterParticleManager.GetInstance(manager) is BoosterParticleManager particles) particles.Animate(flight);
        else flight.lastParticle_callback?.Invoke();
    }

    static IEnumerator FlySound(float wait)
    {
        if (wait > 0) yield return Wait.Seconds(wait);
        Play("boosterFly");
    }

    public void AnimateFlyingCurrencyToBoosterIcon(string currency)
    {
        if (boosterButton.ButtonIconImage is not { } icon) return;
        var end = boosterButton.IconBoosterRT?.WorldPosition ?? icon.Element.WorldPosition;
        var sprite = BoosterArt.Get("Currency_" + currency);
        if (BoosterParticleManager.GetInstance("QuickBuy_Booster") is not BoosterParticleManager particles) return;
        // Sets the counter to the balance at the moment it runs rather than adding to it, so
        // several landings do not count the goods several times.
        void Counted() => BoosterAmountText.SetValue(BoosterWallet.Balance(CurrencyManager.BOOSTER), null, 0.5f);
        for (var i = 1; i <= 4; i++)
            particles.Animate(new BoosterTargetParameters(icon.Element.WorldPosition, end, 1, Counted, null) { sprite = sprite, index = i });
    }
}
