/*
 * Registers the currency module with the start-up system and installs it when asked.
 * AttachToInitialization hands over an instance together with its name; Initialize then forwards
 * to StaticInit, which does the work within the call.
 */
using Quelt.Bingo.Foundation;
namespace Quelt.Bingo.Player;

/// <summary>The module "CurrencySystem": puts the currency manager on the start-up object and is ready at once.</summary>
public sealed class CurrencyInitializer : QueltInitializer
{
    public const string Name = QueltNames.CurrencySystem;
    public const bool isRequiredQuelt = true;
    public const string ScriptingSymbol = "Q_CUR";
    public static readonly List<string> Dependencies = [QueltNames.RemoteConfig];

    /// <summary>
    /// The spread builds a new list, so editing the linker's copy leaves the static Dependencies
    /// unchanged.
    /// </summary>
    public override QueltLinker Link =>
        new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new CurrencyInitializer());

    public override void Initialize(QueltInitParameters parameters) => StaticInit(parameters);

    public static void StaticInit(QueltInitParameters parameters)
    {
        PlayerRecords.Install();
        parameters.startupObject.Add(new CurrencyManager());
        // Invoked last, so the manager has already been added when the callback runs.
        parameters.Callback?.Invoke();
    }
}
