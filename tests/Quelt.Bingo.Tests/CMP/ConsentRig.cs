using Quelt.Bingo.CMP;
using Quelt.Bingo.CMP.UI;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Tests.PopUps;
using Quelt.Engine.Data;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.CMP;

/// <summary>
/// The consent manager over a model, a region and a profile record of the test's own, with the real consent
/// pop-up in a running pop-up framework. Starting again keeps the profile record, as a restart keeps the save.
/// </summary>
sealed class ConsentRig : IDisposable
{
    readonly PopUpRig popUps;

    public CMP_RCData Model;
    public CMP_ProfileData Profile = new();
    public RegionData? Region;
    public bool EUDevice;
    public int Finished;
    public readonly List<CMP_UniversalResponse?> Updates = [];
    public readonly List<string> Events = [];

    public ConsentRig(string modelJson)
    {
        var advanced = new AdvancedPopUpSettings();
        advanced.Register(QueltCMPManager.CMP_POPUP_NAME, CMPPopUpLayout.Template);
        popUps = new PopUpRig(advanced: advanced);
        var utils = new Element("DeviceUtils");
        Scenes.Persistent.Add(utils);
        utils.Add(new Quelt.Bingo.Foundation.QueltDeviceUtils()).Initialize();
        Model = FieldJson.Deserialize<CMP_RCData>(modelJson);
        Wire();
    }

    void Wire()
    {
        QueltCMPManager.ResetForTests();
        GEvent_CMP_UniversalUpdate.ClearListeners();
        GEvent_CMP_RuleUpdated.ClearListeners();
        QueltCMPManager.RCDataSource = () => Model;
        QueltCMPManager.RegionSource = () => Region;
        QueltCMPManager.EUDeviceSource = () => EUDevice;
        QueltCMPManager.ProfileSource = () => Profile;
        CMP_Action_TrowAnalytic.LaunchCustomEvent = name => Events.Add(name);
        GEvent_CMP_UniversalUpdate.RegisterListener(e => Updates.Add(e.Response));
        GEvent_CMP_RuleUpdated.RegisterListener(e => Events.Add("answered " + e.Response.Alias + " " + e.Response.response));
    }

    public static RegionData Device(string code) => new(new DeviceCountryCode(code, CountryCodeExtractionMethod.network));

    /// <summary>A new run: saved answers are reloaded (so none is new), the run's state starts over.</summary>
    public void Restart()
    {
        Profile = FieldJson.Deserialize<CMP_ProfileData>(FieldJson.Serialize(Profile));
        Finished = 0;
        Updates.Clear();
        Events.Clear();
        QueltCMP_PopUp.ResetForTests();
        Wire();
    }

    /// <summary>Runs the game's own consent path, as the module start does when no rule goes to the platform.</summary>
    public void Start(string region)
    {
        Region = Device(region);
        StartWith(Region);
    }

    public void StartWith(RegionData? region)
    {
        Region = region;
        QueltCMPManager.ClassicCMPInit(() => Finished++, null);
        Frames.RunFor(1);
    }

    public QueltCMP_PopUp? Shown =>
        PopUp_Template.AdvancedPopUps?.FirstOrDefault(p => p.Key == QueltCMPManager.CMP_POPUP_NAME).Value is QueltCMP_PopUp { Element.ActiveSelf: true } shown ? shown : null;

    /// <summary>The rule the pop-up asks about now, or null when none is open.</summary>
    public string? Asking => Shown != null ? QueltCMP_PopUp.Parameters?.alias : null;

    /// <summary>The buttons that carry the mark of the answer given before, by index.</summary>
    public int[] MarkedAsCurrent => Shown is { } popUp
        ? [.. popUp.Buttons.Where(b => b.CurrentMark is { ActiveInHierarchy: true }).Select(b => b.index)]
        : [];

    public void Answer(int button)
    {
        var popUp = Shown ?? throw new InvalidOperationException("no consent pop-up is open");
        Taps.Tap(popUp.Element.FindDeep("Button" + button)!);
        Frames.RunFor(1);
    }

    public CMP_Response Current => Profile.GetCurrentResponse();

    public void Dispose()
    {
        GameState.ResetForTests();
        GEvent_CMP_UniversalUpdate.ClearListeners();
        GEvent_CMP_RuleUpdated.ClearListeners();
        CMP_Action_TrowAnalytic.LaunchCustomEvent = name => global::Quelt.Bingo.Analytics.Analytics_Template.LaunchCustomEvent(name);
        popUps.Dispose();
        Quelt.Bingo.Foundation.QueltDeviceUtils.Reset();
    }

    /// <summary>A model JSON: each rule an alias, its codes and, optionally, no pop-up data or a non-resident flag.</summary>
    public static string ModelOf(params (string Alias, string[] Codes)[] rules) =>
        "{\"rules\":[" + string.Join(",", rules.Select(r => RuleJson(r.Alias, r.Codes))) + "]}";

    public static string RuleJson(string alias, string[] codes, bool popUp = true, bool residents = true, bool platform = false) =>
        "{\"alias\":\"" + alias + "\",\"regionCodes\":[" + string.Join(",", codes.Select(c => "\"" + c + "\"")) + "]"
        + (popUp ? ",\"popUpData\":{\"options\":2,\"string_title\":\"T\",\"string_txt\":\"X\",\"string_button1\":\"Yes\",\"string_button2\":\"No\"}" : "")
        + ",\"button1_actionList\":[{\"actionType\":\"analytic\",\"parameter1\":\"" + alias + "_yes\"}]"
        + ",\"button2_actionList\":[{\"actionType\":\"analytic\",\"parameter1\":\"" + alias + "_no\"}]"
        + (residents ? "" : ",\"isForResidents\":false") + (platform ? ",\"handledByGoogleCMP\":true" : "") + "}";
}
