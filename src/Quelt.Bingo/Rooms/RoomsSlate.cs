using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Themes;

namespace Quelt.Bingo.Rooms;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// One page of the room carousel: the room's icon, level bar, and either its lock with the rank that opens it or
/// its info and play buttons. The page's buttons fade with closeness to the centre and react only when centred.
/// </summary>
public sealed class RoomsSlate : Component
{
    public required Label TitleRoom;
    public required RoomProgressBar ProgressBar;
    public required Element LockGO;
    public required Label RankToUnlockText;
    public required Element InfoButtonObject;
    public required Image Icon;
    public required Image Icon_locked;
    public required CanvasGroup otherButtonsCG;
    public required RoomUnlockAnimation UnlockAnim;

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
        LockGO.SetActive(locked);
        InfoButtonObject.SetActive(!locked);
        // A locked room has no progress yet: its level bar would only show through the lock.
        ProgressBar.Element.SetActive(!locked);
        initialized = true;
        UpdateText();
        var theme = ThemeManager.GetTheme(room.ThemeID);
        Icon.Sprite = theme.MenuIcon;
        Icon_locked.Sprite = theme.MenuIcon;
    }

    public void UpdateProgressBar()
    {
        if (myRoomParameters is not { } room) return;
        var progression = ProgressionManager.GetRoomProgression(room.id);
        ProgressBar.Initialize(progression.Current, room.cpl, room.l);
    }

    public void UpdateText()
    {
        if (!initialized || myRoomParameters is not { } room) return;
        TitleRoom.Text = RoomNames.Of(room);
        RankToUnlockText.Text = Localization.Substitute(Localization.TranslateNoError("<LOBBY_ROOM_UNLOCK>"), [room.r.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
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
        UnlockAnim.Play(this);
    }

    public void UNLOCK_ANIM_SET_BUTTON_VIS()
    {
        locked = false;
        ProgressBar.Element.SetActive(true);
        SetButtonVisibility(1);
    }

    public void UNLOCK_ANIM_FINISHED()
    {
        locked = false;
        LockGO.SetActive(false);
        InfoButtonObject.SetActive(true);
        ProgressBar.Element.SetActive(true);
        var done = unlockCallback;
        unlockCallback = null;
        done?.Invoke();
    }

    /// <summary>Fully visible from a closeness of 0.4, usable only above 0.95; a locked page shows no buttons.</summary>
    public void SetButtonVisibility(float alpha)
    {
        if (locked) alpha = 0;
        var usable = alpha > 0.95f;
        otherButtonsCG.Interactable = usable;
        otherButtonsCG.BlocksRaycasts = usable;
        otherButtonsCG.Alpha = Math.Clamp(alpha / 0.4f, 0, 1);
    }
}
