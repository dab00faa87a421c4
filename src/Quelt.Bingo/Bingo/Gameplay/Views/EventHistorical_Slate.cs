using System.Collections;
using System.Numerics;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>One entry of the bingo feed: number, avatar, name and "BINGO!!", the local player's marked. It grows
/// in from nothing when it is drawn.</summary>
public sealed class EventHistorical_Slate : Component
{
    // An entry is two slates side by side, each with only its own half's views: the avatar's slate sets the photo, the
    // initial and the circle, the text's slate the name, the event, the number and the "you" badge.
    public Image? userPhotoImg;
    public Label? userInitial;
    public Shape? userCircle;
    public Label? userNameText, eventTypeText;
    public MultiText? BingoNumber;
    public Element? YouPanel;
    public required Element AllPanel;

    public string myUserID = "";
    public string photoURL = "";
    bool listening;

    public void Initialize(EventPlayerCall e, Sprite? picture, int number, bool isLocal, bool pictureFinal)
    {
        YouPanel?.SetActive(isLocal);
        if (BingoNumber != null) BingoNumber.text = GameArt.Decimal(number) + ".";
        if (picture == null || !pictureFinal)
        {
            if (AvatarRequest.IsPresent(e.UserID)) picture = AvatarRequest.Loaded(e.UserID, picture);
            else if (AvatarRequest.IsSafe(e.UserID, e.PhotoURL))
            {
                Listen();
                AvatarRequest.Fetch(e.UserID, e.PhotoURL, null);
            }
        }
        if (userNameText != null) userNameText.Text = e.Username;
        myUserID = e.UserID;
        photoURL = e.PhotoURL;
        ShowPicture(picture, e.Username);
        if (eventTypeText != null && e.EventType == EventPlayerCallEnum.Bingo) eventTypeText.Text = "BINGO!!";
        StartRoutine(GrowIn());
    }

    void ShowPicture(Sprite? picture, string name)
    {
        if (userPhotoImg != null)
        {
            userPhotoImg.Sprite = picture;
            userPhotoImg.Element.SetActive(picture != null);
        }
        var initial = string.IsNullOrEmpty(name) ? '?' : char.ToUpperInvariant(name[0]);
        if (userInitial != null) userInitial.Text = initial.ToString();
        if (userCircle != null) userCircle.Color = Palette.Letter(RingLetter(name));
    }

    /// <summary>
    /// The column whose colour rings a player's avatar. A hash of the name's characters that is the same in every
    /// run (the runtime's string hash is not), so a player keeps one colour from session to session.
    /// </summary>
    internal static char RingLetter(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return "BINGO"[(int)(hash % 5)];
    }

    IEnumerator GrowIn()
    {
        for (var t = 0f; t < 0.3f; t += Time.DeltaTime)
        {
            Element.Scale = new Vector2(Ease.OutBack(t / 0.3f));
            yield return null;
        }
        Element.Scale = Vector2.One;
    }

    /// <summary>Scales the panel about its top centre, as the feed's band asks.</summary>
    public void Rescale(Vector2 scale)
    {
        AllPanel.Pivot = new Vector2(0.5f, 0);
        AllPanel.Scale = scale;
    }

    void Listen()
    {
        if (listening) return;
        listening = true;
        DownloadImageManager.OnImageLoaded += OnImageLoaded;
    }

    void OnImageLoaded(string userID)
    {
        if (userID != myUserID) return;
        DownloadImageManager.OnImageLoaded -= OnImageLoaded;
        listening = false;
        if (userPhotoImg == null) return;
        var picture = AvatarRequest.Loaded(userID, userPhotoImg.Sprite);
        userPhotoImg.Sprite = picture;
        userPhotoImg.Element.SetActive(picture != null);
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        DownloadImageManager.OnImageLoaded -= OnImageLoaded;
    }
}
