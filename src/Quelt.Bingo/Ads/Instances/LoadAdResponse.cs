namespace Quelt.Bingo.Ads.Instances;

/// <summary>The answer to a load request of an ad instance.</summary>
public enum LoadAdResponse
{
    /// <summary>Asked before the instance was initialised; the load is begun once it is.</summary>
    NotInitializedError = 0,
    NoAds = 1,
    Loading = 2,
    Loaded = 3,

    /// <summary>Not produced by instances: a format with no default instance answers it.</summary>
    Error = 4,
    Started = 5,
    Banner_AlreadyExists = 6,
    Showing = 7,
    NoInternet = 8,
    Banner_CreateFromShow = 9,
    Banner_CreateFromLoad = 10,
}
