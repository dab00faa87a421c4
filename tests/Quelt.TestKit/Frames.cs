namespace Quelt.TestKit;

/// <summary>Turns the game by fixed steps of a sixtieth of a second, drawing each frame when a drawing is given.</summary>
public static class Frames
{
    public const double Step = 1 / 60.0;

    public static void One(Action? draw = null) => GameLoop.Frame(Step, draw);

    public static void Run(int count, Action? draw = null)
    {
        for (var i = 0; i < count; i++) One(draw);
    }

    /// <summary>Frames of the given length, for a test that lets time pass in big strides.</summary>
    public static void Run(int count, double seconds)
    {
        for (var i = 0; i < count; i++) GameLoop.Frame(seconds);
    }

    /// <summary>As many steps as fit in the seconds, rounded so that 1.0 runs 60 frames.</summary>
    public static void RunFor(double seconds, Action? draw = null)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Step) One(draw);
    }

    /// <summary>Steps until the condition holds, for at most the seconds; whether it came to hold.</summary>
    public static bool RunUntil(Func<bool> done, double seconds, Action? draw = null)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += Step)
        {
            if (done()) return true;
            One(draw);
        }
        return done();
    }
}
