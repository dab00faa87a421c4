/*
 * Lays out the rooms as pages from a reusable pool of slates and plays the openings still owed to
 * the player. Initialize fills the pages, holds the input and starts UnlockRoomsRoutine; each
 * opening runs through UnlockARoom, UnlockAfter and the slate, whose callback starts the routine
 * again for the next index. The pointer is a global switch, so each way out of that chain has to
 * end in SetInput(true). Taps return through the two listeners to OpenARoomPopUp.
 */
using System.Collections;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Themes;
using Quelt.Engine.Ui.Scroll;

namespace Quelt.Bingo.Rooms;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The room carousel: one page per room in unlock order, centred on the selected room. Rooms opened by rank-ups
/// since the last lobby first show locked and then open one after another, each with a scroll to its page, a
/// sound and its unlock, while the player's input is held.
/// </summary>
public sealed class RoomsLayoutManager : Room_Satellite
{
    public required PagedView snapper;
    public readonly List<RoomsSlate> SlatePool = [];
    public required Element Content_RT;
    public required Template SlatePool_Original;
    public readonly List<RoomsSlate> usedRooms = [];

    /// <summary>True while the unlocks run and the player's input is held.</summary>
    public bool Unlocking { get; private set; }

    public override void Initialize(GEvent_Room_InitializeSatellites info)
    {
        var page = RoomsManager.GetCurrentRoom_OrderedIndex();
        // An inactive slate counts as free in TakeSlate, so the whole pool is switched off before
        // the pages are dealt out.
        foreach (var slate in SlatePool) slate.Element.SetActive(false);
        // Read before the list is cleared, so that a later lobby does not play the same openings
        // again.
        var indexesToUnlock = RoomsManager.GetUnlockedRooms_OrderedIndex();
        RoomsManager.DeleteUnlockedRooms();
        usedRooms.Clear();
        var rank = profile?.CurrentRank ?? 1;
        var rooms = RoomsManager.OrderedRoomsList;
        for (var i = 0; i < rooms.Count; i++)
        {
            var slate = TakeSlate();
            if (slate == null) break;
            slate.Element.SiblingIndex = i;
            slate.Element.Name = "Room" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A room with a pending opening starts locked although the rank suffices: at rank 5, a
            // room with r 5 is locked if its index is pending and open if not, while r 6 is locked
            // by rank.
            slate.Initialize(i, rooms[i], rank < rooms[i].r || indexesToUnlock.Contains(i), SlateClicked_Listener, SlateInfoButtonClicked);
            usedRooms.Add(slate);
        }
        // Held before the routine starts, because with nothing to unlock the routine's first step
        // already releases it.
        SetInput(false);
        try
        {
            StartRoutine(UnlockRoomsRoutine(indexesToUnlock, -1, () => SetInput(true)));
        }
        catch (InvalidOperationException e)
        {
            Trace.LogWarning_NoReport("Unlock Anim Failed on Lobby: " + e.Message);
            SetInput(true);
        }
        snapper.GoTo(page, animate: false);
        snapper.Closeness -= selectionChanged_listener;
        snapper.Closeness += selectionChanged_listener;
        updateRoomButtomsVisibility(page, 1);
    }

    protected override void UnRegisterListeners()
    {
        snapper.Closeness -= selectionChanged_listener;
        // Disabled in the middle of an unlock, the component would otherwise leave the pointer off
        // for the whole program.
        if (Unlocking) SetInput(true);
    }

    /// <summary>
    /// Three pooled slates and five rooms make two new ones, which stay in the pool. Null means the
    /// template has no RoomsSlate; Initialize then stops with fewer pages than rooms.
    /// </summary>
    RoomsSlate? TakeSlate()
    {
        var spare = SlatePool.FirstOrDefault(s => !s.Element.ActiveSelf);
        if (spare != null)
        {
            spare.Element.SetActive(true);
            return spare;
        }
        var made = SlatePool_Original.Instantiate(Content_RT).Get<RoomsSlate>();
        if (made == null) return null;
        made.Element.SetActive(true);
        SlatePool.Add(made);
        return made;
    }

    void SetInput(bool on)
    {
        Unlocking = !on;
        PointerSystem.Enabled = on;
    }

    void selectionChanged_listener(int page, float closeness)
    {
        // A neighbour's closeness is ignored; it would show that page's buttons and hide the
        // current ones.
        if (page == snapper.CurrentPage) updateRoomButtomsVisibility(page, closeness);
    }

    void updateRoomButtomsVisibility(int page, float alpha)
    {
        for (var i = 0; i < usedRooms.Count; i++) usedRooms[i].SetButtonVisibility(i == page ? alpha : 0);
    }

    /// <summary>
    /// The argument current is the position last opened, -1 at the start. For [2, 3] the calls come
    /// with -1, 0 and 1: the first opens page 2, the second page 3, and the third finds nothing
    /// left and calls back.
    /// </summary>
    IEnumerator UnlockRoomsRoutine(List<int> indexesToUnlock, int current, Action callback)
    {
        if (indexesToUnlock.Count == 0)
        {
            callback();
            yield break;
        }
        if (current < 0) yield return WaitForFreeScreen();
        var next = current + 1;
        if (next >= indexesToUnlock.Count)
        {
            callback();
            yield break;
        }
        if (next == 0) yield return Wait.Seconds(1f);
        var at = indexesToUnlock[next];
        // An index past the slates made ends the chain, later indexes included, but still calls
        // back to release the input.
        if (at >= usedRooms.Count)
        {
            callback();
            yield break;
        }
        UnlockARoom(usedRooms[at], at, () => StartRoutine(UnlockRoomsRoutine(indexesToUnlock, next, callback)));
    }

    /// <summary>Lets the player deal with pop-ups over the lobby first; checked twice, a frame apart.</summary>
    IEnumerator WaitForFreeScreen()
    {
        yield return null;
        for (var pass = 0; pass < 2; pass++)
        {
            // Input is lent back during the wait, or the player could not close the pop-up being
            // waited for. The second pass catches one that opens in the frame after the first
            // wait.
            SetInput(true);
            yield return Wait.Until(() => !LoadingScreenManager_Template.isActive && !PopUp_Template.IsAnyPopUpActive());
            SetInput(false);
            if (pass == 0) yield return null;
        }
    }

    void UnlockARoom(RoomsSlate slate, int index, Action callback)
    {
        snapper.GoTo(index);
        StartRoutine(UnlockAfter(slate, callback));
    }

    IEnumerator UnlockAfter(RoomsSlate slate, Action callback)
    {
        yield return Wait.Seconds(1f);
        SoundSystem.i?.PlayClipAlias("OpenRoom");
        // The chain, and with it the held input, now waits until the slate calls back.
        slate.UnlockRoom(callback);
    }

    void SlateClicked_Listener(int index, bool locked, RoomParameters room) => OpenARoomPopUp(PopUp.BET_POPUP, index, locked, room);

    void SlateInfoButtonClicked(int index, bool locked, RoomParameters room) => OpenARoomPopUp(PopUp.ROOMS_PROGRESSION_POPUP, index, locked, room);

    /// <summary>The centred open room is selected and its pop-up opens; a neighbour only turns one page towards it.</summary>
    public void OpenARoomPopUp(string PopUp_ID, int index, bool locked, RoomParameters roomData)
    {
        if (GameFlow.Existing is { isThisInstanceTest: true }) Trace.Log("Room Slate Clicked: " + roomData.id);
        var current = snapper.CurrentPage;
        if (index == current)
        {
            SoundSystem.i?.PlayClipAlias(locked ? "noclick" : "click");
            if (locked) return;
            // Room and theme are set first, so whatever opens next finds them selected.
            BingoManager.SetRoom(roomData);
            ThemeManager.SelectTheme(roomData.ThemeID);
            // The flow's play step opens the bets pop-up, or enters the game straight away while there is none.
            if (PopUp_ID == PopUp.BET_POPUP) FlowScenes.LobbyPlay();
            else PopUp_Template.ShowAdvancedPopUp(PopUp_ID);
            return;
        }
        SoundSystem.i?.PlayClipAlias("turnpage");
        // One page per tap: from page 1 a tap on page 4 leads to page 2.
        if (index < current) snapper.Previous();
        else snapper.Next();
    }
}
