namespace Quelt.Bingo.Foundation;

/// <summary>
/// The one place that finds a scene's manager: the stored one while it lives, else the first live and enabled one in
/// the loaded scenes, which is then stored. Every <c>i</c>/<c>instance</c> accessor goes through here.
/// </summary>
public static class SceneSingleton
{
    public static T? Resolve<T>(ref T? stored) where T : Component =>
        stored.IsAlive() ? stored : stored = Find<T>();

    /// <summary>For an accessor typed by a base that searches for one concrete kind.</summary>
    public static TBase? Resolve<TBase, TFound>(ref TBase? stored) where TBase : Component where TFound : TBase =>
        stored.IsAlive() ? stored : stored = Find<TFound>();

    /// <summary>A look-up that keeps nothing: the first live and enabled one in the loaded scenes, or null.</summary>
#pragma warning disable RS0030 // the one sanctioned scene search
    public static T? Find<T>() where T : class => Scenes.FindFirst<T>();
#pragma warning restore RS0030
}
