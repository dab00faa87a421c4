using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Multiplayer;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// After a social sign-in found an earlier user: take that user's data back, or start a new user from the
/// account. Each set-up replaces the buttons' listeners, so one click acts for the user shown now only.
/// Hooks: <see cref="OnDisable"/> stops listening to the avatar cache.
/// </summary>
public sealed class RestoreDataPanel : Component
{
    public required Template_Animation_UIPanel animator;
    public required MultiText usernameText;

    // Optional: our layout shows no score of the earlier user, so this stays unset and SetScore writes nothing.
    public MultiText? scoreText;
    public required Image photoImage;
    public required TButton restoreBtn, nonRestoreBtn;
    public Action? doOnClose;
    public string userID = "";

    /// <summary>The picture shown while an avatar loads.</summary>
    public static Func<Sprite?> DefaultPicture { get; set; } = () => ImageDictionary.GetImage("anonimo64");

    static QueltMultiplayer? Multiplayer => QueltMultiplayer.i;

    public void Initialize(QueltUser user, Action? onClose)
    {
        InitializeButtons(user);
        SetUsername(user.Username);
        SetUserPhoto(user.UserID, user.PhotoURL);
        userID = user.UserID;
        doOnClose = onClose;
        animator.StartEnterAnimation(null);
    }

    public void InitializeButtons(QueltUser user)
    {
        Listen(restoreBtn, () => RestoreUserData(user));
        Listen(nonRestoreBtn, () => NonRestoreUserData(user));
    }

    static void Listen(TButton button, Action action)
    {
        button.OnClick_zero.RemoveAllListeners();
        button.OnClick_zero.AddListener(action);
    }

    public void SetUsername(string name)
    {
        usernameText.text = name;
    }

    public void SetScore(string text)
    {
        if (scoreText != null) scoreText.text = text;
    }

    void SetUserPhoto(string id, string? photoURL)
    {
        DownloadImageManager.OnAtlasUpdated -= AtlasUpdated;
        DownloadImageManager.OnAtlasUpdated += AtlasUpdated;
        photoImage.Sprite = DownloadImageManager.i?.GetAtlasImageAsync(id, photoURL, DefaultPicture()) ?? DefaultPicture();
    }

    void AtlasUpdated()
    {
        photoImage.Sprite = DownloadImageManager.i?.GetImage(userID, DefaultPicture()) ?? DefaultPicture();
    }

    void RestoreUserData(QueltUser user)
    {
        Multiplayer?.LoginUser(user);
        Close();
    }

    void NonRestoreUserData(QueltUser user)
    {
        if (Multiplayer == null) return;
        Multiplayer.CreateNewUserFromOldUser(user, _ => Close(), () => Toast.ShowToast("ERROR EL CREAR EL USUARIO"));
    }

    void Close()
    {
        void Closed()
        {
            doOnClose?.Invoke();
            Element.SetActive(false);
        }
        animator.StartExitAnimation(Closed);
    }

    protected override void OnDisable() => DownloadImageManager.OnAtlasUpdated -= AtlasUpdated;
}
