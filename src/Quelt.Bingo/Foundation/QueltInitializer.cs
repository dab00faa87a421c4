namespace Quelt.Bingo.Foundation;

/// <summary>
/// Starts one module. A subclass declares the module in statics (<c>Name</c>, <c>isRequiredQuelt</c>,
/// <c>ScriptingSymbol</c>, <c>Dependencies</c>, <c>Initialization</c>), registers one instance from a static
/// <c>AttachToInitialization</c> listed in <see cref="QueltModules"/>, builds a fresh record in <see cref="Link"/>,
/// and in <see cref="Initialize"/> adds its manager to the start-up object and reports Ready through the parameters.
/// </summary>
public abstract class QueltInitializer
{
    /// <summary>A new record describing the module, built on every call.</summary>
    public abstract QueltLinker Link { get; }

    /// <summary>Starts the module. It must report Ready once, sooner or later; until then start-up stays open.</summary>
    public abstract void Initialize(QueltInitParameters parameters);

    /// <summary>Registers an initializer; the first registration of a name wins.</summary>
    public static void AttachToQueltInitialization(string name, QueltInitializer initializer) =>
        QueltController.AttachInitialization(name, initializer);
}
