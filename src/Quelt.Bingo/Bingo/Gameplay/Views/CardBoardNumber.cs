/*
 * Draws one cell from its record and reports presses through a callback. A press does not change
 * the look directly: the callback is invoked, and the cell redraws or shakes when a mark or
 * wrong-mark event comes back. The handlers first check that the event concerns this cell or its
 * card, and most then end in UpdateUi, which works out the whole look afresh. Pop, shake, shrink
 * and shine run as routines on top of that. Without a record from Initialize, the handlers and
 * UpdateUi do nothing.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// One cell of a card. Its look is a function of its record (number, called, daubed, extra) plus two transient
/// inputs (a resolved hard-core claim and the extra it held before), so any redraw after a restart shows the saved
/// state. A tap is answered at once, in the frame of the press: the daub pops in or the cell shakes.
/// </summary>
public sealed class CardBoardNumber : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    static readonly Color WrongTint = Palette.PinkPale;

    public required Shape myImage;
    public required Element numberText;
    public required Label numberLabel;
    public required Element daub;
    public required Shape daubBall;
    public required Label daubNumber;
    public required Element extrasImage;
    public required CardCellIcons Icons;
    public required Element TopRightImage;
    public required Element freeStar;
    public Color BackFreeNumberColor = Palette.MintPale;
    public Color baseColor = Color.White;

    public CardBoardNumberData? MyData { get; private set; }

    BingoTypeEnum bingoType = BingoTypeEnum.none;
    Action<CardBoardNumberData, bool>? clicked;
    Func<bool>? isBackground;
    bool subscribed;
    /// <summary>
    /// Whether the last redraw showed the cell as daubed; it decides if a daub that appears next
    /// pops in or is simply there.
    /// </summary>
    bool shownMarked;
    /// <summary>
    /// Kept so that a new run can stop the one before it, or be skipped while that one is still
    /// going.
    /// </summary>
    Routine? shake, pop, shrink;

    public bool IsBackground => isBackground?.Invoke() ?? false;

    public void Initialize(CardBoardNumberData data, BingoTypeEnum type, Action<CardBoardNumberData, bool>? onClick, Func<bool>? background)
    {
        MyData = data;
        bingoType = type;
        clicked = onClick;
        isBackground = background;
        // Set before the redraw, so a cell that is already marked when the card is laid out shows
        // its daub at full size without a pop.
        shownMarked = data.Marked || data.IsFree;
        UpdateUi(false, null);
        Subscribe();
    }

    public void OnPointerDown(PointerEventData e) => ButtonClicked(true);

    // Hover lightens the cell a little, so the pointer always shows which number a press will daub.
    public void OnPointerEnter(PointerEventData e)
    {
        myImage.Shade = -0.12f;
    }

    public void OnPointerExit(PointerEventData e)
    {
        myImage.Shade = 0;
    }

    public void ButtonClicked(bool player)
    {
        // The flag travels with the record and tells a real press (true) from an automatic daub
        // (false).
        if (MyData != null) clicked?.Invoke(MyData, player);
    }

    /// <summary>The full-shine moment of a won line: the cell now shows its bingo icon.</summary>
    public void ANIMATOR_FULLSHINE() => UpdateUi(false, null);

    /// <summary>
    /// The claim handlers pass true for resolvedHardCore, which lets wrong daubs be revealed. A
    /// null oldExtra means the extra has not changed, and the current one stands in for it.
    /// </summary>
    public void UpdateUi(bool resolvedHardCore, CardBoardNumberExtrasEnum? oldExtra)
    {
        if (MyData is not { } d) return;
        // A daub on an uncalled number counts as wrong only in hard-core play and only in a redraw
        // caused by a claim; until then it looks like any other.
        var wrong = resolvedHardCore && bingoType == BingoTypeEnum.BingoHardcore && d.Marked && !d.Called;
        var daubed = d.Marked && !d.IsFree;
        numberLabel.Text = d.Number.Value <= 0 ? "" : GameArt.Decimal(d.Number.Value);
        // The plain number gives way to whatever covers it: the daub, the bingo icon or the free
        // star.
        numberText.SetActive(!daubed && d.Extras != CardBoardNumberExtrasEnum.Bingo && !d.IsFree);
        // The daub is set up only when it is not yet showing, so repeated redraws do not restart
        // its pop.
        if (daubed && !daub.ActiveSelf) ShowDaub(d, animate: !shownMarked);
        else if (!daubed && daub.ActiveSelf) daub.SetActive(false);
        daubBall.Color = wrong ? Palette.Ink.Shade(-0.3f) : Palette.Letter(d.Number.Letter);
        freeStar.SetActive(d.IsFree);
        // This must follow ShowDaub, which relies on the value from the redraw before.
        shownMarked = daubed;
        SetExtraSprite(d.Extras, d.Extra_Reward, oldExtra ?? d.Extras);
        var free = d.Extras is CardBoardNumberExtrasEnum.Booster_FreeNumber1 or CardBoardNumberExtrasEnum.Booster_FreeNumber2;
        TopRightImage.SetActive(free);
        // A wrong daub's tint wins over the free-number colour, which wins over the base colour.
        myImage.Color = wrong ? WrongTint : free ? BackFreeNumberColor : baseColor;
    }

    void ShowDaub(CardBoardNumberData d, bool animate)
    {
        daub.SetActive(true);
        daubNumber.Text = GameArt.Decimal(d.Number.Value);
        daubNumber.Material = GameArt.EdgeOf(d.Number.Letter);
        // A pop still running would go on writing the scale, over the new pop or over the full
        // size set below.
        pop?.Stop();
        if (animate) pop = StartRoutine(Pop(daub));
        else daub.Scale = Vector2.One;
    }

    static IEnumerator Pop(Element e)
    {
        // The first step runs inside the tap, so the daub is already on screen in the frame of the press.
        for (var t = 0f; t < 0.22f; t += Time.UnscaledDeltaTime)
        {
            // The scale starts at 0.35, overshoots 1 a little through OutBack and settles at 1.
            e.Scale = new Vector2(0.35f + 0.65f * Ease.OutBack(t / 0.22f));
            yield return null;
        }
        e.Scale = Vector2.One;
    }

    void SetExtraSprite(CardBoardNumberExtrasEnum extra, string rewards, CardBoardNumberExtrasEnum oldExtra)
    {
        switch (extra)
        {
            case CardBoardNumberExtrasEnum.Bingo or CardBoardNumberExtrasEnum.Gift1 or CardBoardNumberExtrasEnum.Gift2
                or CardBoardNumberExtrasEnum.Gift3 or CardBoardNumberExtrasEnum.Booster_InstantBingo or CardBoardNumberExtrasEnum.Booster_Currency:
                ShowIcon(extra, rewards);
                break;
            case CardBoardNumberExtrasEnum.Game_End:
                // At the game's end an icon shrinks away if the cell was already in that state, or
                // if it held an extra valued 2 or more and was never marked. Otherwise it vanishes
                // at once.
                if (oldExtra == CardBoardNumberExtrasEnum.Game_End || ((int)oldExtra >= 2 && MyData is { Marked: false }))
                {
                    // An extra whose icon is not on screen is shown first, so that there is
                    // something to shrink.
                    if (!extrasImage.ActiveSelf && oldExtra != CardBoardNumberExtrasEnum.Game_End) ShowIcon(oldExtra, rewards);
                    // Redraws can repeat during the shrink, and the running one is left to finish.
                    if (extrasImage.ActiveSelf && shrink is not { IsRunning: true }) shrink = StartRoutine(ShrinkIcon());
                }
                else extrasImage.SetActive(false);
                break;
            default:
                extrasImage.SetActive(false);
                break;
        }
    }

    void ShowIcon(CardBoardNumberExtrasEnum extra, string rewards)
    {
        var icon = extrasImage;
        Icons.Show(extra, rewards);
        // Only an icon that was hidden pops; a change of picture on a visible one happens in
        // place.
        if (!icon.ActiveSelf)
        {
            icon.SetActive(true);
            StartRoutine(Pop(icon));
        }
    }

    IEnumerator ShrinkIcon()
    {
        // The random delay keeps the cells of a card from shrinking in step.
        yield return Wait.Seconds(GameRandom.Range(0.1f, 0.3f));
        var icon = extrasImage;
        for (var t = 0f; t < 0.5f; t += Time.DeltaTime)
        {
            icon.Scale = new Vector2(1 - Ease.OutCubic(t / 0.5f));
            yield return null;
        }
        icon.SetActive(false);
        // The scale is restored only after hiding, so the icon does not flash back at full size.
        icon.Scale = Vector2.One;
    }

    IEnumerator Shake()
    {
        var e = numberText;
        for (var t = 0f; t < 0.3f; t += Time.UnscaledDeltaTime)
        {
            // The swing fades in a straight line: its limit is 9 at the start, 4.5 at 0.15 seconds
            // and 0 at the end.
            e.Rotation = MathF.Sin(t * 60) * 9 * (1 - t / 0.3f);
            yield return null;
        }
        e.Rotation = 0;
    }

    IEnumerator Shine()
    {
        // The target is chosen once, so the element that grew is also the one set back to normal.
        // The scale peaks at 1.25 halfway, at 0.15 seconds.
        var target = daub.ActiveSelf ? daub : Element;
        for (var t = 0f; t < 0.3f; t += Time.DeltaTime)
        {
            target.Scale = new Vector2(1 + 0.25f * MathF.Sin(MathF.PI * t / 0.3f));
            yield return null;
        }
        target.Scale = Vector2.One;
        // The redraw waits for the end of the shine, so the bingo icon does not appear before it.
        ANIMATOR_FULLSHINE();
    }

    /// <summary>
    /// The same number can stand on several cards, so both the card and the number must match.
    /// </summary>
    bool Mine(int cardID, BingoNumber number) => MyData != null && MyData.CardID == cardID && MyData.Number == number;

    bool MineCard(int cardID) => MyData != null && MyData.CardID == cardID;

    void OnCalled(GEvent_CardBoardNumberCalled e)
    {
        if (Mine(e.CardID, e.Number) && !MyData!.Marked) UpdateUi(false, null);
    }

    void OnMarked(GEvent_CardBoardNumberMarked e)
    {
        if (!Mine(e.CardID, e.Number)) return;
        if (e.isPlayerMark) Play("mark");
        // The daub sound belongs to the two soft-core types and to front cards, and it is not
        // started over itself when several cells are marked together.
        if (bingoType is BingoTypeEnum.BingoSoftcore or BingoTypeEnum.BingoManualSoftcore && !IsBackground && SoundSystem.i?.IsPlayingSound("daub") != true)
            Play("daub");
        // With NoUpdateUI set, the new mark stays undrawn until a later event redraws the cell.
        if (!e.NoUpdateUI) UpdateUi(false, null);
    }

    void OnUnMarked(GEvent_CardBoardNumberUnMarked e)
    {
        if (Mine(e.CardID, e.Number)) UpdateUi(false, null);
    }

    void OnWrongMark(CardBoardNumberMarked_SCWrong e)
    {
        // Only the player's own press on a number not yet called is answered with a shake;
        // automatic marks and other reasons stay silent.
        if (!Mine(e.CardID, e.Number) || !e.isPlayerMark || e.Reason != CardBoardNumberMarked_SCWrong.WrongMarkReason.NotCalled) return;
        SoundSystem.i?.PlayClipAlias("noclick", 0.2f, 1, default, 0, 0, null);
        // A quick second press restarts the shake, so two routines do not fight over the rotation.
        shake?.Stop();
        shake = StartRoutine(Shake());
    }

    void OnClaim(GEvent_CardBoardPlayerBingoCalled e)
    {
        if (MineCard(e.CardID) && bingoType == BingoTypeEnum.BingoHardcore) UpdateUi(true, null);
    }

    void OnWrongClaim(GEvent_CardBoardPlayerBingoCalled_HCWrong e)
    {
        if (MineCard(e.CardID)) UpdateUi(true, null);
    }

    void OnExtrasChanged(GEvent_CardBoardNumberExtrasChanged e)
    {
        if (!Mine(e.CardID, e.Number)) return;
        // Values 2 to 8 and 10 draw nothing here; OnExtraArrived redraws for 4 to 10 once the
        // AnimationFinished event comes. Other values are drawn at once.
        var n = (int)e.NewExtras;
        if (e.NewExtras == CardBoardNumberExtrasEnum.ExtraExhausted)
        {
            // The old extra is passed because the new one says only that it is used up, and the
            // sound depends on what it was.
            RemoveExtraAnimation(e.OldExtra);
            UpdateUi(false, e.OldExtra);
        }
        else if (n is >= 2 and <= 8 or 10) { }
        else UpdateUi(false, e.OldExtra);
    }

    void OnExtraArrived(GEvent_CardBoardNumberExtrasChanged_AnimationFinished e)
    {
        if (!Mine(e.CardID, e.Number)) return;
        var n = (int)e.newExtras;
        // A bingo cell is not redrawn here, because Shine does that when it ends.
        if (e.newExtras == CardBoardNumberExtrasEnum.Bingo) StartRoutine(Shine());
        else if (e.newExtras == CardBoardNumberExtrasEnum.Booster_FreeNumber1 || n is >= 4 and <= 10) UpdateUi(false, null);
    }

    /// <summary>A used-up extra: gifts and prizes announce themselves before the icon goes.</summary>
    public void RemoveExtraAnimation(CardBoardNumberExtrasEnum oldExtra)
    {
        if (oldExtra == CardBoardNumberExtrasEnum.Booster_Currency) Play("ingame_currency");
        else if (oldExtra is CardBoardNumberExtrasEnum.Gift1 or CardBoardNumberExtrasEnum.Gift2 or CardBoardNumberExtrasEnum.Gift3) Play("ingame_gift");
        if (extrasImage.ActiveSelf) StartRoutine(Pop(extrasImage));
    }

    static void Play(string alias) => SoundSystem.i?.PlayClipAlias(alias);

    void Subscribe()
    {
        if (subscribed) return;
        // Both Initialize and OnEnable come through here, and the flag keeps each handler
        // registered once.
        subscribed = true;
        GEvent_CardBoardNumberCalled.RegisterListener(OnCalled);
        GEvent_CardBoardNumberMarked.RegisterListener(OnMarked);
        GEvent_CardBoardNumberUnMarked.RegisterListener(OnUnMarked);
        CardBoardNumberMarked_SCWrong.RegisterListener(OnWrongMark);
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(OnClaim);
        GEvent_CardBoardPlayerBingoCalled_HCWrong.RegisterListener(OnWrongClaim);
        GEvent_CardBoardNumberExtrasChanged.RegisterListener(OnExtrasChanged);
        GEvent_CardBoardNumberExtrasChanged_AnimationFinished.RegisterListener(OnExtraArrived);
    }

    /// <summary>
    /// A disabled cell must stop listening, or it would go on reacting for its old record while out
    /// of use.
    /// </summary>
    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        GEvent_CardBoardNumberCalled.UnregisterListener(OnCalled);
        GEvent_CardBoardNumberMarked.UnregisterListener(OnMarked);
        GEvent_CardBoardNumberUnMarked.UnregisterListener(OnUnMarked);
        CardBoardNumberMarked_SCWrong.UnregisterListener(OnWrongMark);
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(OnClaim);
        GEvent_CardBoardPlayerBingoCalled_HCWrong.UnregisterListener(OnWrongClaim);
        GEvent_CardBoardNumberExtrasChanged.UnregisterListener(OnExtrasChanged);
        GEvent_CardBoardNumberExtrasChanged_AnimationFinished.UnregisterListener(OnExtraArrived);
    }

    protected override void OnEnable()
    {
        // A cell enabled before its first Initialize has no record to match events against, so
        // subscribing is left to Initialize.
        if (MyData != null) Subscribe();
    }
}
