using System.Numerics;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// The developers' ad test scene: shows the default interstitial and a rewarded video on demand and says what the
/// framework answered, with a way back to the lobby. Opened with <c>--scene AdmobTestScene</c>; players never see it.
/// </summary>
public static class AdTestScene
{
    public const string StatusName = "Status";

    public static void Build(Scene scene)
    {
        var buttons = new AdTesterMenuButton();
        var status = Kit.Text(StatusName, Ready(), KitText.OnDark with { Size = 30 }, wrap: true);
        var label = status.Get<Label>()!;
        scene.Add(new Element(AdTesterMenuButton.AdTestScene)
        {
            Components = { new Canvas(), buttons },
            Children =
            {
                new Element("Backdrop") { Components = { new Fill { Color = Palette.NightDeep } } }.Fill(),
                Kit.Text("Title", "Ads test", KitText.Title with { Size = 72 }).At(new Vector2(0.5f, 0), 0, 60, 900, 100, new Vector2(0.5f, 0)),
                Kit.Column(30,
                    Kit.Button("Interstitial", "Interstitial", Tone.Positive, () => label.Text = ShowInterstitial(), 480),
                    Kit.Button("Rewarded", "Rewarded video", Tone.Special, () => label.Text = ShowRewarded(), 480),
                    Kit.Button("Back", "Back", Tone.Quiet, buttons.BackToMenu, 480))
                    .At(new Vector2(0.5f), 0, -20, 480, 420),
                status.At(new Vector2(0.5f, 1), 0, -60, 1400, 120, new Vector2(0.5f, 1)),
            },
        }.Fill());
    }

    static string Ready() =>
        AdManager_Template.Initialized ? "Ads started" : "Ads not started: open the game normally to start them";

    /// <summary>Shows the default interstitial when it is loaded, else asks for a load and says so.</summary>
    public static string ShowInterstitial()
    {
        if (AdManager_Template.default_interstitial is not { } ad) return "No default interstitial";
        if (ad.isLoaded)
        {
            ad.Show();
            return "Interstitial shown";
        }
        return "Interstitial load: " + ad.LoadAd(false);
    }

    /// <summary>Shows a rewarded video through the game's single entry point, else asks it for a load.</summary>
    public static string ShowRewarded()
    {
        if (SmartRewardedVideo.isLoaded && SmartRewardedVideo.Show("AdTest")) return "Rewarded video shown";
        SmartRewardedVideo.LoadAd();
        return "Rewarded video not loaded: loading";
    }
}
