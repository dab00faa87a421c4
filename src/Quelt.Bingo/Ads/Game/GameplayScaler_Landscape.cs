using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Platform.Ads;
using System.Collections;
using System.Numerics;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// Fits the landscape game area above the banner strip: scales it down uniformly, sizes the strip, and stretches
/// the area to fill what is left. The layout is computed once per enable; later banner changes only fade the strip.
/// </summary>
public sealed class GameplayScaler_Landscape : Component
{
    public float extraBannerHeight = 20;
    public required Element GameplayRT;
    public required Element BannerRT;
    // Not set by our layouts: the banner strip has no decoration of its own to fade. A strip given a group shows it
    // with the banner and hides it when the banner goes.
    public CanvasGroup? BannerCG;
    public required Element CanvasRT;

    protected override void OnEnable()
    {
        AdManager_Template.OnBannerShowCalled += Shown;
        AdManager_Template.OnBannerHideCalled += Hidden;
        AdManager_Template.OnBannerFailedToLoad += Hidden;
        StartRoutine(AtEndOfFrame());
    }

    protected override void OnDisable()
    {
        AdManager_Template.OnBannerShowCalled -= Shown;
        AdManager_Template.OnBannerHideCalled -= Hidden;
        AdManager_Template.OnBannerFailedToLoad -= Hidden;
    }

    void Shown(Ad_Banner _)
    {
        if (BannerCG != null) BannerCG.Alpha = 1;
    }

    void Hidden(Ad_Banner _)
    {
        if (BannerCG != null) BannerCG.Alpha = 0;
    }

    void Hidden(Ad_Banner banner, ErrorInfo _) => Hidden(banner);

    IEnumerator AtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        ReescaleOnEnable();
    }

    public void ReescaleOnEnable()
    {
        LayoutPass.Run();
        var canvas = CanvasRT.GetSize();
        var area = GameplayRT.GetSize();
        if (area.X <= 0 || area.Y <= 0) return;
        float scale, b;
        if (AdManager_Template.i?.ShouldBeBanner(true) == true)
        {
            b = AdManager_Template.GetBannerHeightInPixels(canvas.Y) + extraBannerHeight;
            scale = MathF.Min(canvas.X / area.X, (canvas.Y - b) / area.Y);
            BannerRT.SetHeight(b);
        }
        else
        {
            b = 0;
            scale = MathF.Min(Math.Clamp(canvas.X / area.X, 0, 1), Math.Clamp(canvas.Y / area.Y, 0, 1));
            BannerRT.SetHeight(0);
        }
        GameplayRT.Scale = new Vector2(scale, scale);
        FixGameplay(scale, b);
    }

    void FixGameplay(float scale, float bannerHeight)
    {
        var canvasHeight = CanvasRT.GetHeight();
        var height = GameplayRT.GetHeight();
        if (height * scale < canvasHeight - bannerHeight)
            GameplayRT.SetHeight(height + (canvasHeight - bannerHeight - height * scale));
    }
}
