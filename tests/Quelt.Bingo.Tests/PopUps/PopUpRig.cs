/*
 * Prepares the engine and the pop-up module for tests and undoes it afterwards. The constructor
 * resets global state, optionally swaps the settings sources, loads an empty scene and runs frames
 * until the module reports itself ready. Dispose puts the static sources and the time scale back,
 * so a rig must be disposed before another test starts.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Engine.Ui;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.PopUps;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>A fresh engine with the pop-up module started over the game's own templates, or over given settings.</summary>
sealed class PopUpRig : IDisposable
{
    public PopUpRig(PopUpSettings? settings = null, AdvancedPopUpSettings? advanced = null)
    {
        GameState.ResetForTests();
        Time.TimeScale = 1;
        FlowLog.Clear();
        // The sources are swapped before Initialize, which reads its presets through them. A null
        // argument leaves the game's own in place.
        if (settings != null) PopUp_Template.SettingsSource = () => settings;
        if (advanced != null) PopUp_Template.AdvancedSource = () => advanced;
        Scenes.Register("Test", s => s.Add(new Element("Root")));
        Scenes.Load("Test");
        Frames.One();
        PointerSystem.Install();
        Ready = false;
        // The returned value is dropped on purpose: start-up advances as frames run, and the
        // status callback tells when it is done.
        _ = PopUp_Template.Initialize(s => { if (s == FlowModuleStatus.Ready) Ready = true; });
        // Every registered advanced pop-up preloads first, one frame or more each.
        Frames.RunUntil(() => Ready, 10);
        Frames.Run(3);
    }

    public bool Ready { get; private set; }

    public GameFlow AddFlow()
    {
        var e = new Element("Flow");
        Scenes.Active!.Add(e);
        var flow = e.Add(new GameFlow());
        // Gives the new flow a frame to start before a test sends it keys.
        Frames.One();
        return flow;
    }

    public void Dispose()
    {
        // These are static, so without this a later rig made without settings would start over the
        // ones given here.
        PopUp_Template.SettingsSource = PopUpContent.Modal;
        PopUp_Template.AdvancedSource = () => AdvancedPopUpSettings.Game;
        GameState.ResetForTests();
        Time.TimeScale = 1;
    }
}

/// <summary>An advanced pop-up that opens and closes at once and counts its openings.</summary>
sealed class CountingPopUp(bool preload = false, int priority = 1) : AdvancedPopUp
{
    public int Opened;
    public override bool Preload => preload;
    public override int AndroidClosePriority => priority;
    public override void InitializePopUp() => Opened++;
    public override void ClosePopUp() => Element.SetActive(false);

    /// <summary>
    /// The template holds a factory, so the element and its counter are created when the module
    /// instantiates it, not here. The arguments are captured until then.
    /// </summary>
    public static Template Make(string name, bool preload = false, int priority = 1, bool closable = true) =>
        new(name, () => new Element(name) { Components = { new Canvas(), new CountingPopUp(preload, priority) { AndroidBackClosable = closable } } });
}
