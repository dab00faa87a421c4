using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.UI;

/// <summary>
/// Blocks and restores all pointer input on every canvas. One lives on the start-up object, which stays across
/// scene loads, so <see cref="i"/> finds it in every scene.
/// </summary>
public sealed class PlayerBlockerManager : Component
{
    static PlayerBlockerManager? stored;

    /// <summary>The element that holds the pointer system's scene presence; nothing reads it.</summary>
    public required Element EventSystemInScene;

    public static PlayerBlockerManager? i => SceneSingleton.Resolve(ref stored);

    public static void DisablePlayer() => PointerSystem.Enabled = false;

    public static void RestorePlayer() => PointerSystem.Enabled = true;
}
