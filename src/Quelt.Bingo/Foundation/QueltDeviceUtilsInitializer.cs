/*
 * Registers an optional module without dependencies whose start puts the queue component on the
 * kept start-up element and reports Ready at once.
 */
namespace Quelt.Bingo.Foundation;

/// <summary>The device module: the main-thread queue and the device bridge, from the first wave on.</summary>
public sealed class QueltDeviceUtilsInitializer : QueltInitializer
{
    public static readonly string Name = QueltNames.DeviceUtils;
    public static readonly bool isRequiredQuelt = false;
    public static readonly string ScriptingSymbol = "Q_DEVU";
    public static readonly List<string> Dependencies = [];
    public const QueltLinker.InitType Initialization = QueltLinker.InitType.Initialize;

    public static void AttachToInitialization() => AttachToQueltInitialization(Name, new QueltDeviceUtilsInitializer());

    /// <summary>
    /// Copies the list, since the record keeps the one it is given.
    /// </summary>
    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Initialization);

    public override void Initialize(QueltInitParameters parameters)
    {
        // Must run on the main thread, which it records, and before Ready lets dependent modules
        // start.
        parameters.startupObject.Add(new QueltDeviceUtils()).Initialize();
        parameters.Callback();
    }
}
