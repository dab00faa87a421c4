using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.LevelsMenu;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The level pop-up of the map: one slate a level of the tapped tile; an open level can be selected and played.
/// A slate index with no entry in <see cref="Selectable"/> counts as locked.
/// </summary>
public abstract class PopUpPanel_MenuLevel_Template : Component
{
    static PopUpPanel_MenuLevel_Template? stored;

    public required Label LevelNumberText;
    public required Element MainPopUpPanel;
    public required Element LevelsParent;
    public Template? LevelSlateTemplate;
    public int TileNumber_Current = -1;
    public List<int> Levels_Current = [];
    public List<LevelPopUpSlate> Levels_Buttons = [];
    public int Selected_Index = -1;
    public UnlockLevelModeEnum Mode;
    public List<bool> Selectable = [];

    public static PopUpPanel_MenuLevel_Template? i => SceneSingleton.Resolve<PopUpPanel_MenuLevel_Template, PopUpPanel_MenuLevel>(ref stored);
    public static PopUpPanel_MenuLevel_Template? instance => i;

    public bool IsOpen => MainPopUpPanel.ActiveSelf;

    protected override void Awake()
    {
        if (!stored.IsAlive()) stored = this;
    }

    protected override void OnDestroy()
    {
        if (stored == this) stored = null;
    }

    public virtual void ActivatePopUp(int TileNumber, List<int> levels, Dictionary<int, LevelState> states, UnlockLevelModeEnum mode)
    {
        Levels_Current = levels;
        TileNumber_Current = TileNumber;
        Selected_Index = -1;
        Mode = mode;
        LevelNumberText.Text = TileNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MainPopUpPanel.SetActive(true);
        SpawnLevels(states);
    }

    public virtual void DeactivatePopUp()
    {
        Deselect_All();
        Deactivate_All();
        MainPopUpPanel.SetActive(false);
    }

    /// <summary>
    /// One slate a level of the tile, in level order, and its entry in <see cref="Selectable"/>; the first open level
    /// that is not yet beaten is selected, so Play plays it.
    /// </summary>
    public virtual void SpawnLevels(Dictionary<int, LevelState> states)
    {
        Deactivate_All();
        Selectable = [];
        for (var k = 0; k < Levels_Current.Count; k++)
        {
            var slate = k < Levels_Buttons.Count ? Levels_Buttons[k] : InstantiateLevel();
            var state = states.TryGetValue(Levels_Current[k], out var s) ? s : new LevelState(Levels_Current[k]);
            slate.Element!.SetActive(true);
            slate.Initialize(k, SelectButtonListener, state);
            Selectable.Add(state.State != LevelStateEnum.Locked);
        }
        var first = Enumerable.Range(0, Selectable.Count).Where(k => Selectable[k]).ToList();
        var pick = first.FirstOrDefault(k => states.TryGetValue(Levels_Current[k], out var s) && s.State == LevelStateEnum.Unlocked, first.Count > 0 ? first[0] : -1);
        if (pick >= 0) SelectButtonListener(pick);
    }

    public LevelPopUpSlate InstantiateLevel()
    {
        var slate = LevelSlateTemplate!.Instantiate(LevelsParent).Get<LevelPopUpSlate>()!;
        slate.Element!.Scale = System.Numerics.Vector2.One;
        Levels_Buttons.Add(slate);
        return slate;
    }

    public virtual void SelectButtonListener(int index)
    {
        if (index >= 0 && index < Selectable.Count && Selectable[index])
        {
            Selected_Index = index;
            Select(index);
        }
        else ClickedALockedButton(index);
    }

    public abstract void ClickedALockedButton(int index);

    public virtual void Select(int index)
    {
        Deselect_All();
        if (index >= 0 && index < Levels_Buttons.Count) Levels_Buttons[index].Select();
    }

    public virtual void Deselect_All()
    {
        foreach (var slate in Levels_Buttons) slate.Deselect();
    }

    public virtual void Deactivate_All()
    {
        foreach (var slate in Levels_Buttons) slate.Element?.SetActive(false);
    }

    /// <summary>
    /// Starts the selected level as a game: the debug room, the default bet and a local match are made current in
    /// the bingo manager first, so the session starts with real cards. Nothing is charged.
    /// </summary>
    public virtual void Play()
    {
        if (Selected_Index < 0 || Selected_Index >= Levels_Current.Count)
        {
            Trace.LogWarning("PopUpPanel: Error al darle al Play!");
            return;
        }
        if (GameFlow.i is not { } flow)
        {
            Trace.LogWarning_NoReport("PopUpPanel: Estamos en Editor. Vamos al Nivel " + Levels_Current[Selected_Index]);
            DeactivatePopUp();
            return;
        }
        var room = RoomParameters.DebugRoomParameters;
        BingoManager.SetRoom(room);
        var bet = LastUsedBets_SerializableDictionary.NewBetParams();
        bet.paidAmount = "";
        BingoManager.SetBet(bet);
        BingoManager.SetOfflineMatch();
        var match = BingoManager.CurrentMatchData;
        var level = Selected_Index + 1;
        var tile = TileNumber_Current;
        var last = Selected_Index == Levels_Current.Count - 1;
        flow.GoToGame_Internal(s => (s as LevelSession)?.StartSession(room, bet, new GameParameters(match!), match, level, tile, last));
    }
}
