using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Platform.Device;

namespace Quelt.Bingo.CMP;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The lobby's notice about stored data and the terms: shown until the player dismisses it once, through its
/// button (which also opens the terms page) or any of the lobby's menu buttons.
/// </summary>
public sealed class Cookies : Component
{
    static Cookies? _instance;

    public required Element CookiesGO;

    public static Cookies? i => SceneSingleton.Resolve(ref _instance);

    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Element.Destroy();
            return;
        }
        _instance = this;
    }

    protected override void Start()
    {
        var profile = GameFlow.Existing?.Profile as Profile;
        CookiesGO.SetActive(profile != null && !profile.CookiesSeen);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Hides a shown notice for good.</summary>
    public void CloseCookies()
    {
        if (!CookiesGO.ActiveSelf) return;
        CookiesGO.SetActive(false);
        if (GameFlow.Existing?.Profile is Profile profile) profile.CookiesSeen = true;
    }

    public void OpenCookiesURL()
    {
        UrlOpener.Open(TermsSettings.Current.Address());
        CloseCookies();
    }

    /// <summary>Hides the notice of the lobby, when there is one; every menu navigation calls it first.</summary>
    public static void CloseIfShown() => i?.CloseCookies();
}
