/*
 * Checks the layout that makes room for banners: the strip sized by BannerSpace_Changer and the
 * play area fitted by GameplayScaler_Landscape. Each test builds a small canvas, lets the
 * component run for a few frames and compares sizes with the same formula worked out by hand.
 * Banner heights are screen pixels while layout sizes are canvas units, so the tests watch that
 * the conversion by canvas height over screen height happens exactly once.
 */
using System.Numerics;
using System.Reflection;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Engine.Ui.Layout;
using Quelt.Platform.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Tests.Player;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Ads.Game;

[Collection("engine")]
public sealed class BannerSpaceTests : IDisposable
{
    readonly PlayerRig rig = new((1, 100));

    public void Dispose()
    {
        GameState.ResetForTests();
        rig.Dispose();
    }

    [Fact]
    public void The_strip_takes_the_default_height_in_canvas_units_and_disappears_within_a_frame_of_no_ads()
    {
        var canvas = new Element("Canvas") { Components = { new Canvas() } }.Fill();
        var strip = new Element("Strip");
        var space = new LayoutElement();
        var decoration = new CanvasGroup { Alpha = 0.5f };
        canvas.Children.Add(strip);
        canvas.Add(new BannerSpace_Changer { deactivateWhenNoAds = true, resizeWithBanner = true, BannersGO = [strip], BannersLE = [space], CanvasRT = canvas, alphaCG = decoration });
        canvas.Add(space);
        canvas.Add(decoration);
        rig.Scene.Children.Add(canvas);
        // The expected height is taken from the canvas's own rectangle, so a layout pass is forced
        // before the component runs.
        LayoutPass.Run(force: true);
        rig.Run(0.1);
        // The default is 75 screen pixels turned into canvas units: a canvas 1.5 times as high as
        // the screen would give 112.5.
        var expected = canvas.LocalRect.Height * 75 / Screen.Height;
        Assert.Equal(expected, space.PreferredHeight, 3);
        Assert.Equal(expected, space.MinHeight, 3);
        Assert.True(strip.ActiveSelf);

        rig.Profile.NoAds = true;
        rig.Run(1 / 30.0);
        Assert.False(strip.ActiveSelf);
    }

    [Fact]
    public void A_loaded_banner_sizes_the_strip_from_its_screen_height_converted_once_and_shows_the_decoration()
    {
        var canvas = new Element("Canvas") { Components = { new Canvas() } }.Fill();
        // A canvas taller than the screen, so that a second conversion of the height would show.
        var canvasRect = new Element("CanvasRect").At(new Vector2(0.5f, 0.5f), 0, 0, 1000, Screen.Height * 1.5f);
        canvas.Children.Add(canvasRect);
        var space = new LayoutElement();
        var decoration = new CanvasGroup { Alpha = 0 };
        canvas.Add(new BannerSpace_Changer { resizeWithBanner = true, BannersLE = [space], CanvasRT = canvasRect, alphaCG = decoration });
        canvas.Add(space);
        canvas.Add(decoration);
        rig.Scene.Children.Add(canvas);
        LayoutPass.Run(force: true);
        rig.Run(0.1);

        // The banners' own event, as a banner instance raises it when its load ends.
        var loaded = (Delegate?)typeof(AdManager_Template).GetField(nameof(AdManager_Template.OnBannerLoaded), BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null);
        // Only the declaring class can raise an event, so the test fetches the private delegate
        // behind it and invokes that. The delegate is null without subscribers; the component must
        // have subscribed during the frames above.
        loaded!.DynamicInvoke(null, new AdInfo());
        rig.Run(1 / 30.0);

        var banners = AdManager_Template.Sdk.Banners;
        // The adaptive height does not come in pixels; multiplying by the density makes it so.
        var screenPixels = banners.GetAdaptiveHeight(Screen.Width) * banners.ScreenDensity;
        Assert.Equal(screenPixels, BannerSpace_Changer.currentBannerHeight, 3);
        // The 15 extra pixels are added before the conversion. A banner of 100 pixels gives 1.5 ×
        // 115 = 172.5, whereas converting twice would give 258.75.
        Assert.Equal(1.5f * (screenPixels + 15), space.PreferredHeight, 3);
        Assert.Equal(1, decoration.Alpha);
    }

    [Theory]
    [InlineData(2400, 1400)]
    [InlineData(1000, 600)]
    public void Without_a_banner_the_game_area_shrinks_to_fit_and_never_grows(float width, float height)
    {
        var canvas = new Element("Canvas") { Components = { new Canvas() } }.Fill();
        var area = new Element("Gameplay").At(new Vector2(0.5f, 0.5f), 0, 0, width, height);
        var strip = new Element("Banner").At(new Vector2(0.5f, 1), 0, 0, 1920, 80, new Vector2(0.5f, 1));
        canvas.Children.Add([area, strip]);
        canvas.Add(new GameplayScaler_Landscape { GameplayRT = area, BannerRT = strip, CanvasRT = canvas });
        rig.Scene.Children.Add(canvas);
        rig.Run(0.1);
        // The tighter side wins, and 1 is the upper limit. On a canvas of 1920 by 1080, an area of
        // 2400 by 1400 gets min(0.8, 0.771) = 0.771, and one of 1000 by 600 stays at 1.
        var scale = MathF.Min(1, MathF.Min(canvas.GetWidth() / width, canvas.GetHeight() / height));
        // Guards the test data: the wide case must really shrink and the small one must not.
        Assert.True(scale < 1 == width > canvas.GetWidth());
        Assert.Equal(scale, area.Scale.X, 3);
        // The strip was built 80 high, so with no banner loaded it has to give up that space.
        Assert.Equal(0, strip.GetHeight(), 3);
        // The small area is not scaled up, so to fill the canvas its own height has to be
        // stretched. An area limited by its height fills it through the scale alone.
        Assert.True(area.GetHeight() * scale >= canvas.GetHeight() - 0.5f || height * scale >= canvas.GetHeight());
    }
}
