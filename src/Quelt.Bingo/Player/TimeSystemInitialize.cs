/*
 * Adds the clock component to the start-up object, then starts it with a handler that passes its
 * answer on to the module's callback.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Player;

/// <summary>The module "TimeSystem": ready on the clock's first answer, online or not.</summary>
public sealed class TimeSystemInitialize : QueltInitializer
{
    public const string Name = QueltNames.TimeSystem;
    public const string version = "2.2.1";
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_TMS";
    public static readonly List<string> Dependencies = [QueltNames.RemoteConfig];

    /// <summary>
    /// Null until Initialize has run.
    /// </summary>
    public static TimeSystem? inst;

    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, QueltLinker.InitType.Initialize);

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new TimeSystemInitialize());

    public override void Initialize(QueltInitParameters parameters)
    {
        // Must be assigned before Connect, which dereferences inst without a null check.
        inst = parameters.startupObject.Add(new TimeSystem());
        Connect(parameters);
    }

    /// <summary>
    /// The answer's three arguments are dropped, so its content never affects readiness.
    /// </summary>
    static void Connect(QueltInitParameters parameters) => inst!.Initialize((_, _, _) => parameters.Callback?.Invoke());
}
