using Quelt.Bingo.CMP.UI;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.CMP;

/// <summary>
/// The consent module: required, started after the splash and before advertising, and ready only once consent
/// is settled, so everything that depends on it waits for the player's answer.
/// </summary>
public sealed class CMPInitializer : QueltInitializer
{
    public const string Name = QueltNames.CMP;
    public const string ScriptingSymbol = "Q_CMP";
    public const string Version = "1.3.2";
    public const bool isRequiredQuelt = true;

    public static readonly List<string> Dependencies =
        [QueltNames.PopUps, QueltNames.GameFlowDataLoad, QueltNames.TimeSystem, QueltNames.RemoteConfig, QueltNames.DeviceUtils, QueltNames.QueltSplash];

    public static void AttachToInitialization()
    {
        CMPPopUpLayout.Register();
        TermsNotice.Register();
        SettingsPanelController.PrivacyAvailable = QueltCMPManager.IsOnDemandPopUpAvalaible;
        SettingsPanelController.OnDemandRuleUpdate = () => QueltCMPManager.OnDemandRuleUpdate(null);
        AttachToQueltInitialization(Name, new CMPInitializer());
    }

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], Version, QueltLinker.InitType.Initialize_SDK);

    public override void Initialize(QueltInitParameters parameters)
    {
        GoogleCMPAndroid.PrepareDesktopService(QueltCMPManager.RCData);
        QueltCMPManager.InitializeCMP(parameters);
    }
}
