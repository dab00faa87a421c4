/*
 * Sends a minimal mover on half-second flights and fades, and checks arrival, callbacks and where
 * it rests afterwards. Scene builds the mover and a target, opens them in a live scene and then
 * initialises the mover; the tests call MoveTo or LerpAlpha and run frames past the end. Running
 * on well after arrival matters, because the mover keeps being snapped to its target and a
 * repeated callback would only show then.
 */
using System.Numerics;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.UI;

[Collection("engine")]
public sealed class MovingUITests : IDisposable
{
    /// <summary>
    /// MovingUI takes its own subclass as type argument, so an empty subclass is enough to test the
    /// base behaviour.
    /// </summary>
    sealed class Mover : MovingUI<Mover>
    {
    }

    public void Dispose() => GameState.ResetForTests();

    static (Mover Mover, Element Target) Scene()
    {
        var group = new CanvasGroup();
        var mover = new Mover { moverCG = group, Move_Time = 0.5f };
        var target = new Element("Target").At(Vector2.Zero, 600, 400, 10, 10);
        LiveScene.Open(new Element("Mover") { Components = { group, mover } }.At(Vector2.Zero, 20, 20, 10, 10), target);
        // Called after LiveScene.Open, which has loaded the scene and run a frame, so the mover is
        // initialised as part of a live scene.
        mover.InitMover(true);
        return (mover, target);
    }

    [Fact]
    public void A_flight_arrives_snaps_and_calls_back_once_though_it_is_snapped_every_frame()
    {
        var (mover, target) = Scene();
        var arrivals = 0;
        mover.MoveTo(target, _ => arrivals++, 2);
        // Half of the 0.5 s flight: the mover is under way, and its canvas group must refuse input
        // until it lands.
        Frames.RunFor(0.25);
        Assert.True(mover.moving);
        Assert.False(mover.moverCG!.Interactable);
        // Runs about 0.75 s beyond the arrival, so a callback made on each snapped frame would
        // push the count above one.
        Frames.RunFor(1);
        Assert.Equal(1, arrivals);
        Assert.False(mover.moving);
        Assert.True(mover.moverCG.Interactable);
        Assert.Equal(target.WorldPosition, mover.Element.GetWorldPosition());
        Assert.Equal(2, mover.Element.Scale.X, 3);

        // Pushed off its target after arriving, it flies back on its own, with no second callback.
        mover.Element.SetWorldPosition(new Vector2(100, 100));
        Frames.RunFor(1);
        Assert.Equal(target.WorldPosition, mover.Element.GetWorldPosition());
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_target_is_held_where_it_stood_when_sent_until_a_window_resize_lays_it_out_anew()
    {
        var (mover, target) = Scene();
        // Held by the right edge, as the chest's places are, so that a wider window moves it.
        target.At(Vector2.One, -300, -200, 10, 10);
        var arrivals = 0;
        mover.MoveTo(target, _ => arrivals++, 1);
        Frames.RunFor(1);
        // Vector2 is a value type, so this keeps the old place even after the target moves.
        var sent = target.WorldPosition;
        Assert.Equal(sent, mover.Element.GetWorldPosition());

        // Within one layout the target is not followed.
        target.Position += new Vector2(-100, 50);
        // Lays the target out at its changed Position, so the check below is about the mover
        // ignoring the move.
        LayoutPass.Run();
        Frames.RunFor(1);
        Assert.Equal(sent, mover.Element.GetWorldPosition());

        // The screen size is static, so the finally block restores it even when a check fails;
        // later tests would otherwise run in the wide window.
        try
        {
            Screen.SetSize(2560, 1080);
            Frames.RunFor(1);
            // Shows that the resize really moved the target; otherwise the next check would pass
            // with a mover that never reacted.
            Assert.NotEqual(sent, target.WorldPosition);
            Assert.Equal(target.WorldPosition, mover.Element.GetWorldPosition());
            Assert.Equal(1, arrivals);
        }
        finally { Screen.SetSize(1280, 720); }
    }

    [Fact]
    public void A_new_fade_drops_the_callback_of_the_one_it_replaces()
    {
        var (mover, _) = Scene();
        var log = new List<string>();
        mover.LerpAlpha(1, 0, 0.5f, _ => log.Add("first"));
        Frames.RunFor(0.2);
        // The fade from 1 to 0 is 0.2 s into its 0.5 s, so alpha must lie clearly between the
        // ends.
        Assert.InRange(mover.CurrentAlpha, 0.05f, 0.95f);
        mover.LerpAlpha(0, 1, 0.2f, _ => log.Add("second"));
        // Long enough for the first fade to have ended too, so a callback that survived the
        // replacement would appear in the log.
        Frames.RunFor(1);
        Assert.Equal(["second"], log);
        Assert.Equal(1, mover.CurrentAlpha);

        // With a duration of zero the alpha is set and the callback runs inside the call, so no
        // frame is needed before the checks.
        mover.LerpAlpha(1, 0.25f, 0, _ => log.Add("instant"));
        Assert.Equal(["second", "instant"], log);
        Assert.Equal(0.25f, mover.CurrentAlpha);
    }
}
