/*
 * Joins the daily gift to start-up: attaching registers the pop-up layout and the lobby widgets
 * and queues this initializer, whose run puts the manager on the start-up object.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.DailyGift;

/// <summary>The daily gift's module: a manager on the start-up object for the whole run.</summary>
public sealed class DailyGiftInitialize : QueltInitializer
{
    public const string Name = QueltNames.DailyGift;
    public const bool isRequiredQuelt = true;
    public const string ScriptingSymbol = "Q_DAY";
    public static readonly List<string> Dependencies = [QueltNames.TimeSystem, QueltNames.Localization, QueltNames.PopUps, QueltNames.GameFlowDataLoad];

    public static void AttachToInitialization()
    {
        DailyGiftLayout.Register();
        DailyLobbyWidgets.Register();
        AttachToQueltInitialization(Name, new DailyGiftInitialize());
    }

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        var manager = parameters.startupObject.Add(new DailyGiftManager());
        manager.Initialize();
        // Called only after the manager has its timer and first schedule, so whatever the callback
        // starts can read both.
        parameters.Callback();
    }
}
