using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.UI;

/// <summary>Blocks and restores all pointer input on every canvas.</summary>
public sealed class PlayerBlockerManager : Component
{
    static PlayerBlockerManager? stored;

    public static PlayerBlockerManager? i => SceneSingleton.Resolve(ref stored);

    public static void DisablePlayer() => PointerSystem.Enabled = false;

    public static void RestorePlayer() => PointerSystem.Enabled = true;
}
