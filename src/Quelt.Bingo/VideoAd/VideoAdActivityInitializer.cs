/*
 * Plugs the video-ad allowance into start-up: attaching adds the lobby button's builder and hands
 * over an instance, whose Initialize sets up the daily allowance.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.VideoAd;

/// <summary>The video-ad allowance's module.</summary>
public sealed class VideoAdActivityInitializer : QueltInitializer
{
    public const string Name = QueltNames.VideoAdActivity;
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_VAA";
    public static readonly List<string> Dependencies =
        [QueltNames.Ads, QueltNames.Analytics, QueltNames.CurrencySystem, QueltNames.Localization, QueltNames.ImageDictionary, QueltNames.TimeSystem];

    public static void AttachToInitialization()
    {
        VideoAdLayout.Register();
        AttachToQueltInitialization(Name, new VideoAdActivityInitializer());
    }

    /// <summary>
    /// Each read spreads Dependencies into a new collection, so the link never holds the shared
    /// mutable list itself.
    /// </summary>
    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        // Runs before the callback, so a new profile's count is already filled when completion is
        // reported.
        VideoAdActivityManager.Init();
        parameters.Callback();
    }
}
