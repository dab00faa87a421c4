namespace Quelt.Bingo.Foundation;

/// <summary>The developers' console module: part of the module table, Ready at once, nothing to show players.</summary>
public sealed class DebugConsoleInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.DebugConsole;
    public static readonly string version = "2.3.1";
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "Q_DBG";
    public static readonly List<string> Dependencies = [];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new DebugConsoleInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, Initialization);

    public override void Initialize(QueltInitParameters parameters) => parameters.Callback();
}

/// <summary>The screenshot tool's marker on the start-up element; it does nothing in the game.</summary>
public sealed class ScreenshotCapture : Component;

/// <summary>
/// The screenshot tool's module. It is required, so the game's start waits for it, but it is Ready inside its
/// own start and holds the SDK turn only for that call.
/// </summary>
public sealed class ScreenShooterInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.EditorScreenshooter;
    public static readonly string version = "1.0.0";
    public static readonly bool isRequiredQuelt = true;
    public static readonly string ScriptingSymbol = "Q_ESS";
    public static readonly List<string> Dependencies = [];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize_SDK;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new ScreenShooterInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, Initialization);

    public override void Initialize(QueltInitParameters parameters)
    {
        parameters.startupObject.Add(new ScreenshotCapture());
        parameters.Callback();
    }
}

/// <summary>The shared tools' module: nothing to start; other modules name it as a dependency.</summary>
public sealed class BasicToolsInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.BasicTools;
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "QUELT";
    public static readonly List<string> Dependencies = [];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.NoInitialization;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new BasicToolsInitializer());

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Initialization);

    public override void Initialize(QueltInitParameters parameters) => parameters.Callback();
}
