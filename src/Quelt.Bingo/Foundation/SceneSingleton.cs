namespace Quelt.Bingo.Foundation;

/// <summary>
/// The one place that finds a scene's manager: the stored one while it lives, else the first live and enabled one in
/// the loaded scenes, which is then stored. Every <c>i</c>/<c>instance</c> accessor goes through here, and nothing
/// else searches the scenes.
/// </summary>
#pragma warning disable RS0030 // the one sanctioned scene search
public static class SceneSingleton
{
    public static T? Resolve<T>(ref T? stored) where T : Component =>
        stored.IsAlive() ? stored : stored = Find<T>();

    /// <summary>For an accessor typed by a base that searches for one concrete kind.</summary>
    public static TBase? Resolve<TBase, TFound>(ref TBase? stored) where TBase : Component where TFound : TBase =>
        stored.IsAlive() ? stored : stored = Find<TFound>();

    /// <summary>As <see cref="Resolve{T}(ref T)"/>, and when the scenes hold none, the one <paramref name="make"/> makes.</summary>
    public static T? Resolve<T>(ref T? stored, Func<T?> make) where T : Component =>
        stored.IsAlive() ? stored : stored = Find<T>() ?? make();

    /// <summary>For a kind of which the last one added wins: the stored one while it lives, else the last that <paramref name="keeps"/>.</summary>
    public static T? ResolveLast<T>(ref T? stored, Func<T, bool> keeps) where T : Component =>
        stored.IsAlive() ? stored : stored = FindLast(keeps);

    /// <summary>A look-up that keeps nothing, for the resolver alone: banned elsewhere in the game.</summary>
    internal static T? Find<T>() where T : class => Scenes.FindFirst<T>();

    static T? FindLast<T>(Func<T, bool> keeps) where T : Component => Scenes.FindAll<T>().LastOrDefault(keeps);
}
#pragma warning restore RS0030
