/*
 * Registers the social SDK with the start-up sequence: AttachToInitialization clears the
 * controller's static flag, routes the profile's level events to it and hands over an instance,
 * whose Initialize adds the controller.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Analytics;

/// <summary>The social SDK's module: its controller on the start-up object; ready at once, without waiting for the SDK.</summary>
public sealed class SocialSDKInitializer : QueltInitializer
{
    public const string Name = QueltNames.SocialSDK;
    public const string version = "17.0.1";
    public const bool isRequiredQuelt = false;
    public const string ScriptingSymbol = "Q_SOC";
    public static readonly List<string> Dependencies = [];

    public static void AttachToInitialization()
    {
        // The flag is static, so a value left from an earlier run would let a resume activate the
        // app before Start has run.
        SocialSDKController.Reset();
        Profile.LogAchieveLevelEvent = SocialSDKController.LogAchieveLevelEvent;
        AttachToQueltInitialization(Name, new SocialSDKInitializer());
    }

    public override QueltLinker Link => new(Name, true, isRequiredQuelt, ScriptingSymbol, [.. Dependencies], version, QueltLinker.InitType.Initialize_SDK);

    public override void Initialize(QueltInitParameters parameters)
    {
        parameters.startupObject.Add(new SocialSDKController());
        parameters.Callback();
    }
}
