/*
 * Checks how the interface adapts to the screen: safe-area fitting in SafeAreaHelper, the shift of
 * UICapsuleScalerMover, and the size and orientation events of ResolutionChecker. Tests replace
 * the static sources for safe area, orientation and rotation setting, open a small scene through
 * Open, then change the screen and step frames. Dispose restores the screen size and the game
 * state for the next test.
 */
using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.GameFlow;

[Collection("engine")]
public sealed class ScreenFitTests : IDisposable
{
    public ScreenFitTests()
    {
        GameState.ResetForTests();
    }

    public void Dispose()
    {
        Screen.SetSize(1280, 720);
        GameState.ResetForTests();
    }

    static void Open(Element root)
    {
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        Frames.One();
    }

    [Fact]
    public void Safe_area_anchors_for_a_notched_portrait_screen()
    {
        // Anchors are fractions of the screen: the lower edge is 84 / 1920 = 0.04375 and the upper
        // (84 + 1752) / 1920 = 0.95625. The first pair is the safe area, the second the strip
        // above it, the third the strip below.
        var fits = SafeAreaHelper.FitAnchors(new Rect(0, 84, 1080, 1752), 1080, 1920);
        Assert.Equal((new Vector2(0, 0.04375f), new Vector2(1, 0.95625f)), fits[0]);
        Assert.Equal((new Vector2(0, 0.95625f), new Vector2(1, 1)), fits[1]);
        Assert.Equal((new Vector2(0, 0), new Vector2(1, 0.04375f)), fits[2]);
    }

    [Fact]
    public void Fitting_by_scale_moves_from_the_authored_position_so_repeats_never_drift()
    {
        Screen.SetSize(1080, 1920);
        SafeAreaHelper.SafeAreaSource = () => new Rect(0, 200, 1080, 1600);
        var main = new Element("SafeArea") { Position = new Vector2(0, 10) };
        var fitter = new SafeAreaHelper { useScaleOnMainTransform = true, safeAreaTransform = main };
        Open(new Element("Canvas") { Components = { new Canvas(), fitter }, Children = { main } });
        Frames.One();
        var once = main.Position;
        // Two more fits must change nothing. If each one started from the current position instead
        // of the authored (0, 10), the offset would grow with every call.
        fitter.ApplySafeArea();
        fitter.ApplySafeArea();
        Assert.Equal(once, main.Position);
        Assert.Equal(1600f / 1920, main.Scale.X, 4);
        Assert.NotEqual(new Vector2(0, 10), once);
    }

    [Fact]
    public void A_phone_announces_a_turn_once_and_then_refits_to_the_new_safe_area()
    {
        SafeAreaHelper.IsPhone = true;
        var orientation = ScreenOrientation.Portrait;
        var safe = new Rect(0, 84, 1080, 1752);
        SafeAreaHelper.OrientationSource = () => orientation;
        SafeAreaHelper.SafeAreaSource = () => safe;
        var turns = new List<bool>();
        SafeAreaHelper.onOrientationChange += () => turns.Add(SafeAreaHelper.isLandscape);
        var main = new Element("SafeArea");
        Open(new Element("Canvas") { Components = { new Canvas(), new SafeAreaHelper { safeAreaTransform = main } }, Children = { main } });
        Frames.One();
        // The orientation found at the start is not a turn, so nothing is announced for it.
        Assert.Empty(turns);

        orientation = ScreenOrientation.Landscape;
        safe = new Rect(84, 0, 1752, 1080);
        var before = main.AnchorMin;
        // The second frame would catch an announcement repeated while the orientation stays the
        // same.
        Frames.One();
        Frames.One();
        Assert.Equal([true], turns);
        Assert.NotEqual(before, main.AnchorMin);
    }

    [Fact]
    public void The_capsule_shift_holds_across_enables_and_follows_resizes()
    {
        Screen.SetSize(1080, 2400);
        var capsule = new Element("Capsule") { Position = new Vector2(0, 50) };
        capsule.Add(new UICapsuleScalerMover { Direction = ScalerMoverDirectionEnum.Up, OriginalResolution = new Vector2(1080, 1920) });
        Open(new Element("Root") { Children = { capsule } });
        // The screen is 480 taller than the original 1920 and the capsule moves by a quarter of
        // that, 120, ending at -70. At height 2000 below, the extra 80 gives 20.
        Assert.Equal(50 - 120f, capsule.Position.Y);
        // Enabling again must not add a second shift, which would give -190.
        capsule.SetActive(false);
        capsule.SetActive(true);
        Assert.Equal(50 - 120f, capsule.Position.Y);
        Screen.SetSize(1080, 2000);
        capsule.Get<UICapsuleScalerMover>()!.Scale();
        Assert.Equal(50 - 20f, capsule.Position.Y);
    }

    [Fact]
    public void Orientation_is_announced_in_two_rounds_and_only_on_a_change()
    {
        ResolutionChecker.AutoRotationSetting = () => true;
        ResolutionChecker.InitializeResChecker(Orientation.Portrait);
        Screen.SetSize(1080, 1920);
        var heard = new List<string>();
        ResolutionChecker.OnScreenResolutionChanged += () => heard.Add("size");
        ResolutionChecker.OnOrientationChanged += o => heard.Add("turn " + o);
        ResolutionChecker.OnAfterScreenModeChanged += o => heard.Add("after " + o);
        var host = new Element("Host");
        Open(host);
        host.Add(new ResolutionChecker());
        // A new checker reports the size at once, but no turn, because the 1080 by 1920 screen
        // matches the portrait it was initialised with.
        Assert.Equal(["size"], heard);
        Screen.SetSize(1920, 1080);
        Frames.One();
        Frames.One();
        // All listeners of the turn hear it before the "after" round begins, and the second frame
        // adds nothing.
        Assert.Equal(["size", "size", "turn Landscape", "after Landscape"], heard);

        var second = new Element("Second");
        Scenes.Active!.Add(second);
        second.Add(new ResolutionChecker());
        Assert.NotSame(second.Get<ResolutionChecker>(), ResolutionChecker.i);
        // The extra checker does not take over as the instance and stays silent, so the count
        // remains four.
        Assert.Equal(4, heard.Count);
    }

    [Theory]
    [InlineData(false, Orientation.Landscape, false, true)]
    [InlineData(false, Orientation.Portrait, true, false)]
    public void Without_auto_rotation_only_the_default_orientation_is_allowed(bool auto, Orientation fallback, bool portrait, bool landscape)
    {
        ResolutionChecker.AutoRotationSetting = () => auto;
        ResolutionChecker.InitializeResChecker(fallback);
        Assert.Equal(portrait, ResolutionChecker.autorotateToPortrait);
        Assert.Equal(landscape, ResolutionChecker.autorotateToLandscapeLeft);
    }

    /// <summary>
    /// Both a source that throws and one that returns null are read as "on", so a device that
    /// cannot tell still rotates.
    /// </summary>
    [Fact]
    public void An_unreadable_rotation_setting_counts_as_on()
    {
        ResolutionChecker.AutoRotationSetting = () => throw new InvalidOperationException("no settings");
        Assert.True(ResolutionChecker.DeviceAutoRotationIsOn());
        ResolutionChecker.AutoRotationSetting = () => null;
        Assert.True(ResolutionChecker.DeviceAutoRotationIsOn());
    }
}
