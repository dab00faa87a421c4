using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Game;

/// <summary>The start-up ad's two formats as the wait sees them; each listens to its instance only while waited on.</summary>
static class StartupAdUnits
{
    // A refused load (no ads, offline, no instance set-up) brings no answer, so it counts as failed.
    static bool Began(LoadAdResponse response) => response is LoadAdResponse.Started or LoadAdResponse.Loading or LoadAdResponse.NotInitializedError;

    /// <summary>Listeners of one of the wait's events, attached to the instance while there are any.</summary>
    sealed class Relay(Action attach, Action detach)
    {
        Action? listeners;

        public void Add(Action? listener)
        {
            if (listeners == null) attach();
            listeners += listener;
        }

        public void Remove(Action? listener)
        {
            if (listeners == null) return;
            listeners -= listener;
            if (listeners == null) detach();
        }

        public void Fire() => listeners?.Invoke();
    }

    public sealed class Interstitial : IStartupAdUnit
    {
        readonly Ad_Video_Interstitial ad;
        readonly Relay loaded, failedToLoad, failedToShow, closed;

        public Interstitial(Ad_Video_Interstitial ad)
        {
            this.ad = ad;
            loaded = new(() => ad.OnInterstitialLoaded += OnLoaded, () => ad.OnInterstitialLoaded -= OnLoaded);
            failedToLoad = new(() => ad.OnInterstitialFailedToLoad += OnFailedToLoad, () => ad.OnInterstitialFailedToLoad -= OnFailedToLoad);
            failedToShow = new(() => ad.OnInterstitialFailedToShow += OnFailedToShow, () => ad.OnInterstitialFailedToShow -= OnFailedToShow);
            closed = new(() => ad.OnInterstitialClosed += OnClosed, () => ad.OnInterstitialClosed -= OnClosed);
        }

        void OnLoaded(Ad_Video_Interstitial _, AdInfo __) => loaded.Fire();
        void OnFailedToLoad(Ad_Video_Interstitial _, ErrorInfo __) => failedToLoad.Fire();
        void OnFailedToShow(Ad_Video_Interstitial _, ErrorInfo __, AdInfo ___) => failedToShow.Fire();
        void OnClosed(Ad_Video_Interstitial _, AdInfo __) => closed.Fire();

        public bool IsLoaded => ad.isLoaded;

        public bool Load() => Began(ad.LoadAd(false));

        public void Show()
        {
            ad.SetMetadata(AdTags.Startup);
            ad.Show();
        }

        public event Action? Loaded { add => loaded.Add(value); remove => loaded.Remove(value); }
        public event Action? FailedToLoad { add => failedToLoad.Add(value); remove => failedToLoad.Remove(value); }
        public event Action? FailedToShow { add => failedToShow.Add(value); remove => failedToShow.Remove(value); }
        public event Action? Closed { add => closed.Add(value); remove => closed.Remove(value); }
    }

    public sealed class AppOpen : IStartupAdUnit
    {
        readonly Ad_Video_AppOpen ad;
        readonly Relay loaded, failedToLoad, failedToShow, closed;

        public AppOpen(Ad_Video_AppOpen ad)
        {
            this.ad = ad;
            loaded = new(() => ad.OnAppOpenLoaded += OnLoaded, () => ad.OnAppOpenLoaded -= OnLoaded);
            failedToLoad = new(() => ad.OnAppOpenFailedToLoad += OnFailedToLoad, () => ad.OnAppOpenFailedToLoad -= OnFailedToLoad);
            failedToShow = new(() => ad.OnAppOpenFailedToOpen += OnFailedToShow, () => ad.OnAppOpenFailedToOpen -= OnFailedToShow);
            closed = new(() => ad.OnAppOpenClosed += OnClosed, () => ad.OnAppOpenClosed -= OnClosed);
        }

        void OnLoaded(Ad_Video_AppOpen _, AdInfo __) => loaded.Fire();
        void OnFailedToLoad(Ad_Video_AppOpen _, ErrorInfo __) => failedToLoad.Fire();
        void OnFailedToShow(Ad_Video_AppOpen _, ErrorInfo __, AdInfo ___) => failedToShow.Fire();
        void OnClosed(Ad_Video_AppOpen _, AdInfo __) => closed.Fire();

        public bool IsLoaded => ad.isLoaded;

        public bool Load() => Began(ad.LoadAd(false));

        public void Show()
        {
            ad.SetMetadata(AdTags.Startup);
            ad.Show();
        }

        public event Action? Loaded { add => loaded.Add(value); remove => loaded.Remove(value); }
        public event Action? FailedToLoad { add => failedToLoad.Add(value); remove => failedToLoad.Remove(value); }
        public event Action? FailedToShow { add => failedToShow.Add(value); remove => failedToShow.Remove(value); }
        public event Action? Closed { add => closed.Add(value); remove => closed.Remove(value); }
    }
}
