namespace Quelt.Bingo.Foundation;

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
