using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// One page of the room carousel: the room's icon, level bar, and either its lock with the rank that opens it or
/// its info and play buttons. The page's buttons fade with closeness to the centre and react only when centred.
/// </summary>
public sealed class RoomsSlate : Component
{
    public Label? TitleRoom;
    public Label? LevelText;
    public RoomProgressBar? ProgressBar;
    public Element? LockGO;
    public Label? RankToUnlockText;
    public Element? InfoButtonObject;
    public Image? Icon;
    public Image? Icon_locked;
    public Image? Icon_anim_locked_BG;
    public CanvasGroup? otherButtonsCG;
    public RoomUnlockAnimation? UnlockAnim;
    public Label? LevelText_anim;

    public Action<int, bool, RoomParameters>? RoomClicked;
    public Action<int, bool, RoomParameters>? InfoButtonClicked;

    public RoomParameters? myRoomParameters;
    public bool locked;
    public int index;
    public bool initialized;
    Action? unlockCallback;

    protected override void OnEnable() => Localization.OnLanguageChange += LanguageChanged;

    protected override void OnDisable() => Localization.OnLanguageChange -= LanguageChanged;

    void LanguageChanged(Language _) => UpdateText();

    public void Initialize(int index, RoomParameters room, bool locked, Action<int, bool, RoomParameters> roomClicked, Action<int, bool, RoomParameters> infoButtonClicked)
    {
        this.index = index;
        RoomClicked = roomClicked;
        InfoButtonClicked = infoButtonClicked;
        myRoomParameters = room;
        UpdateProgressBar();
        this.locked = locked;
        LockGO?.SetActive(locked);
        InfoButtonObject?.SetActive(!locked);
        // A locked room has no progress yet: its level bar would only show through the lock.
        ProgressBar?.Element.SetActive(!locked);
        initialized = true;
        UpdateText();
        var theme = ThemeManager.GetTheme(room.ThemeID);
        foreach (var icon in new[] { Icon, Icon_locked, Icon_anim_locked_BG })
            if (icon != null) icon.Sprite = theme.MenuIcon;
    }

    public void UpdateProgressBar()
    {
        if (myRoomParameters is not { } room || ProgressBar == null) return;
        var progression = ProgressionManager.GetRoomProgression(room.id);
        ProgressBar.Initialize(progression.Current, room.cpl, room.l);
    }

    public void UpdateText()
    {
        if (!initialized || myRoomParameters is not { } room) return;
        if (TitleRoom != null) TitleRoom.Text = RoomNames.Of(room);
        var text = Localization.Substitute(Localization.TranslateNoError("<LOBBY_ROOM_UNLOCK>"), [room.r.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (RankToUnlockText != null) RankToUnlockText.Text = text;
        if (LevelText_anim != null) LevelText_anim.Text = text;
    }

    public void ButtonClick()
    {
        if (myRoomParameters != null) RoomClicked?.Invoke(index, locked, myRoomParameters);
    }

    public void InfoButtonClick()
    {
        if (myRoomParameters != null) InfoButtonClicked?.Invoke(index, locked, myRoomParameters);
    }

    public void UnlockRoom(Action? callback)
    {
        unlockCallback = callback;
        UnlockAnim?.Play(this);
    }

    public void UNLOCK_ANIM_SET_BUTTON_VIS()
    {
        locked = false;
        ProgressBar?.Element.SetActive(true);
        SetButtonVisibility(1);
    }

    public void UNLOCK_ANIM_FINISHED()
    {
        locked = false;
        LockGO?.SetActive(false);
        InfoButtonObject?.SetActive(true);
        ProgressBar?.Element.SetActive(true);
        var done = unlockCallback;
        unlockCallback = null;
        done?.Invoke();
    }

    /// <summary>Fully visible from a closeness of 0.4, usable only above 0.95; a locked page shows no buttons.</summary>
    public void SetButtonVisibility(float alpha)
    {
        if (locked) alpha = 0;
        if (otherButtonsCG == null) return;
        var usable = alpha > 0.95f;
        otherButtonsCG.Interactable = usable;
        otherButtonsCG.BlocksRaycasts = usable;
        otherButtonsCG.Alpha = Math.Clamp(alpha / 0.4f, 0, 1);
    }
}
