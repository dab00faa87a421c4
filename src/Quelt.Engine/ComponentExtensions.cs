namespace Quelt.Engine;

public static class ComponentExtensions
{
    /// <summary>True when the component exists and has not been destroyed: the one test for "still there".</summary>
    public static bool IsAlive(this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive(this Element? element) => element is { IsDestroyed: false };
}
