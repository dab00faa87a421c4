using Quelt.Bingo.Ads.Instances;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Game;

/// <summary>The start-up ad's two formats as the wait sees them; each listens to its instance only while waited on.</summary>
static class StartupAdUnits
{
    // A refused load (no ads, offline, no instance set-up) brings no answer, so it counts as failed.
    static bool Began(LoadAdResponse response) => response is LoadAdResponse.Started or LoadAdResponse.Loading or LoadAdResponse.NotInitializedError;

    /// <summary>Listeners of one of the wait's events, attached to the instance's event while there are any.</summary>
    internal sealed class Relay
    {
        Action? listeners;
        Action attach = () => { }, detach = () => { };

        /// <summary>A relay of one instance event: <paramref name="wrap"/> turns the relay's firing into a handler of its type.</summary>
        public static Relay Of<THandler>(Action<THandler> add, Action<THandler> remove, Func<Action, THandler> wrap)
        {
            var relay = new Relay();
            var handler = wrap(relay.Fire);
            relay.attach = () => add(handler);
            relay.detach = () => remove(handler);
            return relay;
        }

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

        void Fire() => listeners?.Invoke();
    }

    /// <summary>One format's instance behind the wait's four events; the format names the instance events they stand for.</summary>
    public abstract class Unit : IStartupAdUnit
    {
        readonly Ad_Video ad;
        readonly Relay loaded, failedToLoad, failedToShow, closed;

        private protected Unit(Ad_Video ad, Relay loaded, Relay failedToLoad, Relay failedToShow, Relay closed)
        {
            this.ad = ad;
            this.loaded = loaded;
            this.failedToLoad = failedToLoad;
            this.failedToShow = failedToShow;
            this.closed = closed;
        }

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

    public sealed class Interstitial(Ad_Video_Interstitial ad) : Unit(ad,
        Relay.Of<AdInterstitialHandler>(h => ad.OnInterstitialLoaded += h, h => ad.OnInterstitialLoaded -= h, fire => (_, _) => fire()),
        Relay.Of<AdInterstitialHandler_FailedToLoad>(h => ad.OnInterstitialFailedToLoad += h, h => ad.OnInterstitialFailedToLoad -= h, fire => (_, _) => fire()),
        Relay.Of<AdInterstitialHandler_FailedToShow>(h => ad.OnInterstitialFailedToShow += h, h => ad.OnInterstitialFailedToShow -= h, fire => (_, _, _) => fire()),
        Relay.Of<AdInterstitialHandler>(h => ad.OnInterstitialClosed += h, h => ad.OnInterstitialClosed -= h, fire => (_, _) => fire()));

    public sealed class AppOpen(Ad_Video_AppOpen ad) : Unit(ad,
        Relay.Of<AdAppOpenHandler>(h => ad.OnAppOpenLoaded += h, h => ad.OnAppOpenLoaded -= h, fire => (_, _) => fire()),
        Relay.Of<AdAppOpenHandler_FailedToLoad>(h => ad.OnAppOpenFailedToLoad += h, h => ad.OnAppOpenFailedToLoad -= h, fire => (_, _) => fire()),
        Relay.Of<AdAppOpenHandler_FailedToShow>(h => ad.OnAppOpenFailedToOpen += h, h => ad.OnAppOpenFailedToOpen -= h, fire => (_, _, _) => fire()),
        Relay.Of<AdAppOpenHandler>(h => ad.OnAppOpenClosed += h, h => ad.OnAppOpenClosed -= h, fire => (_, _) => fire()));
}
