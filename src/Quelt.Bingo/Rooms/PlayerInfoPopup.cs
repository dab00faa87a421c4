/*
 * Builds the player-info pop-up in code and keeps it in step with the profile. Build lays out the
 * elements and hands those that change to the component; InitializePopUp then fills them through
 * UpdateUI, hides the ad banner and plays the enter animation. A sign-in runs UpdateUI again, a
 * change of language rewrites only the next room's text, and an edited name goes straight into the
 * current user. ClosePopUp works only after the enter animation and cleans up after the exit one.
 * The login and language events are static, so handlers added here must be taken off again.
 */
using System.Globalization;
using System.Numerics;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Style;
using Quelt.Bingo.Themes;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Rooms;

using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// Who the player is: the editable name (at most 18 characters), the rewards of the next rank-up and the next
/// room that the rank will open.
/// </summary>
public sealed class PlayerInfoPopup : AdvancedPopUp
{
    public const int NameLimit = 18;

    public required Template_Animation_UIPanel animator;
    public required TextInput playerNameText;
    public required Element rewardsRow;
    public required Element nextRoomGO;
    public required Image roomIconImage;
    public required Label unlockText;
    /// <summary>
    /// False from opening to the end of the enter animation and again once closing starts;
    /// ClosePopUp does nothing meanwhile.
    /// </summary>
    bool interactable;
    /// <summary>
    /// Whether a banner was showing when the pop-up opened; only then may closing bring one back.
    /// </summary>
    bool wasBanner;
    /// <summary>
    /// True while OnLogin is subscribed, so that opening twice adds one handler.
    /// </summary>
    bool listening;

    public static Template Template { get; } = new(PopUp.PLAYERINFO_POPUP, Build);

    public override void InitializePopUp()
    {
        // An empty name or the literal "Guest" is replaced in the user itself by the translated
        // guest word, before UpdateUI reads it. With no user nothing is written, and UpdateUI
        // falls back to the same word.
        if (Profile.instance?.CurrentUser is { } user && (string.IsNullOrEmpty(user.username) || user.username == "Guest"))
            user.username = Localization.TranslateNoError("<PLAYERINFO_GUEST>");
        interactable = false;
        UpdateUI();
        animator.StartEnterAnimation(() => interactable = true);
        // Read before the banner is hidden; the other way round it would record a banner that is
        // already gone.
        wasBanner = Ads.Core.AdManager_Template.Banner_Shown;
        Ads.Core.AdManager_Template.Banner_Hide();
        if (!listening) QueltMultiplayer_Template<QueltMultiplayer>.OnLogin += OnLogin;
        listening = true;
        playerNameText.CharacterLimit = NameLimit;
        // Taken off first so that a second initialization still leaves one handler.
        playerNameText.EndEdit -= NameEdited;
        playerNameText.EndEdit += NameEdited;
    }

    void OnLogin(QueltUser _) => UpdateUI();

    void StopListening()
    {
        if (listening) QueltMultiplayer_Template<QueltMultiplayer>.OnLogin -= OnLogin;
        listening = false;
    }

    void NameEdited(string text)
    {
        // The cut holds even if a longer text gets past the field's own limit: of 20 characters
        // the first 18 are kept. An empty text is stored too, and UpdateUI then shows the guest
        // word for it.
        if (Profile.instance?.CurrentUser is { } user) user.username = text.Length > NameLimit ? text[..NameLimit] : text;
    }

    /// <summary>The rewards the next rank-up pays: those listed for the current rank.</summary>
    public static List<RewardData> NextRankRewards(int rank) =>
        RewardData.Deserialize_Rewards(RemoteConfigManager.ExperienceSettings?.GetLevelUpRewards(rank) ?? "");

    public void UpdateUI()
    {
        ExperienceSystem.FireUpdateExp();
        playerNameText.Text = Profile.instance?.CurrentUser?.username is { Length: > 0 } name ? name : Localization.TranslateNoError("<PLAYERINFO_GUEST>");
        // Loops over a copy, as destroying a slate may change the row's own list of children.
        foreach (var old in rewardsRow.Children.ToList()) old.Destroy();
        // Without a profile the rank counts as 1. Six listed rewards still give four slates, which
        // at 200 wide each take 800 before the gaps.
        foreach (var reward in NextRankRewards(Profile.instance?.CurrentRank ?? 1).Take(4)) rewardsRow.Children.Add(RewardSlate(reward));
        var next = RoomsManager.GetNextLockedRoom();
        nextRoomGO.SetActive(next != null);
        if (next == null) return;
        roomIconImage.Sprite = ThemeManager.GetTheme(next.ThemeID).MenuIcon;
        ShowNextRoom();
    }

    void ShowNextRoom()
    {
        // Looks the room up again because Reword calls this without UpdateUI, when there may be no
        // locked room. For a room whose r is 7, its name goes on the first line and the translated
        // unlock text, given the 7, on the second.
        if (RoomsManager.GetNextLockedRoom() is not { } next) return;
        unlockText.Text = RoomNames.Of(next) + "\n" + Localization.Substitute(Localization.TranslateNoError("<LOBBY_ROOM_UNLOCK>"), [next.r.ToString(CultureInfo.InvariantCulture)]);
    }

    protected override void OnEnable() => Localization.OnLanguageChange += Reword;

    void Reword(Quelt.Bingo.Localization.Language _) => ShowNextRoom();

    static Element RewardSlate(RewardData reward)
    {
        // The theme's picture of the currency, the one the top bar shows.
        var picture = ThemeManager.GetTheme().GetElementSpriteByName("Currency_" + reward.Currency_Key, ThemeSourceEnum.Bet);
        var coin = new Element("Coin") { Components = { new Image(picture) { PreserveAspect = true, RaycastTarget = false } } };
        // An amount of 50 reads "+50"; the invariant culture keeps the digits the same in all
        // languages.
        var amount = Kit.Text("Amount", "+" + reward.Amount.ToString(CultureInfo.InvariantCulture), KitText.Heading with { Size = 40 });
        return new Element(reward.Currency_Key)
        {
            Components = { new Shape { Color = Palette.CreamDeep, Radius = 24, Shade = 0.04f }, new LayoutElement { PreferredWidth = 200, PreferredHeight = 170 } },
            Size = new Vector2(200, 170),
            Children = { coin.At(new Vector2(0.5f, 0), 0, 14, 84, 84, new Vector2(0.5f, 0)), amount.At(new Vector2(0.5f, 1), 0, -10, 190, 56, new Vector2(0.5f, 1)) },
        };
    }

    public override void ClosePopUp()
    {
        if (!interactable) return;
        // Cleared at once, so a second press during the exit animation starts nothing.
        interactable = false;
        // Hiding, unsubscribing and the banner wait for the animation's end, so the pop-up stays
        // on screen while it plays.
        animator.StartExitAnimation(() =>
        {
            Element.SetActive(false);
            StopListening();
            // The banner this pop-up hid comes back only over a lobby's wait-for-match pop-up that still waits.
            if (wasBanner && GameFlow.Existing?.IsMenuScene == true && Bingo.Match.WaitGamePopUp.IsPopUpActive && Bingo.Match.WaitGamePopUp.Waiting)
                Ads.Core.AdManager_Template.Banner_Show(true);
            wasBanner = false;
        });
    }

    /// <summary>
    /// Also covers a pop-up disabled without ClosePopUp; after a normal close the listening flag
    /// makes the second StopListening do nothing.
    /// </summary>
    protected override void OnDisable()
    {
        Localization.OnLanguageChange -= Reword;
        StopListening();
        playerNameText.EndEdit -= NameEdited;
    }

    // Tighter than a plain dialog: with all its rows it stands clear of the top and bottom of a 16:9 screen.
    static void Compact(Element frame)
    {
        // The frame must carry a ColumnLayout, or the next line throws. Only the top and bottom
        // padding change; the sides keep theirs.
        var column = frame.Get<ColumnLayout>()!;
        column.Spacing = 22;
        column.Padding = column.Padding with { Top = 110, Bottom = 64 };
    }

    /// <summary>
    /// Makes the parts first and the pop-up last, because its required fields take them. The
    /// lambdas capture the variables popup and login, not their values at that moment, and so see
    /// the components assigned further down.
    /// </summary>
    static Element Build()
    {
        PlayerInfoPopup popup = null!; // the buttons' actions run only once the pop-up below exists
        var nameLabel = Kit.Text("Text", "", KitText.Heading with { Size = 46 });
        // The label is the input's neighbour, not its child; both get the same margins below, so
        // they cover the same area.
        var input = new TextInput { TextLabel = nameLabel.Get<Label>(), CharacterLimit = NameLimit };
        var nameField = new Element("Name")
        {
            Components = { new Shape { Color = Color.White, Radius = 26, OutlineWidth = 4, OutlineColor = Palette.PurpleLight, Shade = 0.02f }, new LayoutElement { PreferredWidth = 640, PreferredHeight = 90 } },
            Children = { new Element("Field") { Components = { input } }.Fill(24, 6, 24, 10), nameLabel.Fill(24, 6, 24, 10) },
        };
        var rewards = Kit.Row(20);
        rewards.Add(new LayoutElement { PreferredHeight = 150 });
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var unlock = Kit.Text("Unlock", "", KitText.Body, wrap: true);
        var nextRoom = new Element("NextRoom")
        {
            Components = { new Shape { Color = Palette.CreamDeep, Radius = 24, Shade = 0.04f }, new LayoutElement { PreferredWidth = 760, PreferredHeight = 130 } },
            Children = { new Element("Icon") { Components = { icon } }.At(new Vector2(0, 0.5f), 20, 0, 150, 112, new Vector2(0, 0.5f)), unlock.Fill(190, 10, 20, 10) },
        };
        LoginButton login = null!; // the button's action runs only once its component below exists
        var signIn = Kit.Button("SignIn", "<PLAYERINFO_SIGNIN>", Tone.Quiet, () => login.LoginGuestUser(), 360);
        var connecting = Kit.Text("Connecting", "...", KitText.Title with { Size = 40 }).Fill();
        connecting.SetActive(false);
        signIn.Children.Add(connecting);
        login = new LoginButton { disableWhenLoggedIn = true, listenToOnLogin = true, OnSuccessLogin = () => popup.UpdateUI(), ConnectingGO = connecting };
        signIn.Add(login);
        var dialog = Kit.DialogWithParts("<PLAYERINFO_TITLE>", out var parts,
            Kit.Row(30, UserImage.UserImageLayout.Photo(), nameField),
            Kit.Text("RewardsTitle", "<PLAYERINFO_NEXT_REWARDS>", KitText.Heading with { Size = 36 }),
            rewards,
            nextRoom,
            // Sign in stands beside OK, so the pop-up keeps clear of the screen's edges either way.
            Kit.Row(40, signIn, Kit.Button("Close", "<OK>", Tone.Positive, () => popup.ClosePopUp(), 300)));
        var animator = parts.Animator;
        Compact(parts.Frame);
        popup = new PlayerInfoPopup
        {
            animator = new Template_Animation_UIPanel { myAnimator = animator },
            playerNameText = input,
            rewardsRow = rewards,
            nextRoomGO = nextRoom,
            roomIconImage = icon,
            unlockText = unlock.Get<Label>()!,
        };
        // The animator is listed as a component as well as referenced by the pop-up; the reference
        // alone would not attach it to the root.
        return new Element(PopUp.PLAYERINFO_POPUP)
        {
            Components = { new Canvas { SortOrder = 60 }, popup, popup.animator },
            Children = { dialog },
        }.Fill();
    }
}
