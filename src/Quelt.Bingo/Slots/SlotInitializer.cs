using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Slots;

/// <summary>
/// The slot library's module: loads the built-in machine at start-up, and puts the library's test scene in the
/// scene list for a developer to open with --scene.
/// </summary>
public sealed class SlotInitializer : QueltInitializer
{
    public const string Name = QueltNames.Slots;
    public const string ScriptingSymbol = "Q_SLT";
    public static readonly List<string> Dependencies = [QueltNames.RemoteConfig, QueltNames.ImageDictionary];

    /// <summary>
    /// The built-in machine: three reels of ticket, booster, experience and bingo (the third holds bingo twice); 10
    /// gems for three alike of the first three, 50 for three bingos; losing weighs 50 against 25 and 1.
    /// </summary>
    public const string BuiltInJson = """
        {"presets":[{"presetAlias":"presetAlias1",
          "config":{"reelAmount":3,"reels":[
            {"reelIcons":["ticket","Market_Tickets","booster","Market_Booster","exp","Market_Experience","bingo","Prog_Bingo"]},
            {"reelIcons":["ticket","Market_Tickets","booster","Market_Booster","exp","Market_Experience","bingo","Prog_Bingo"]},
            {"reelIcons":["bingo","Prog_Bingo","ticket","Market_Tickets","booster","Market_Booster","exp","Market_Experience","bingo","Prog_Bingo"]}]},
          "bets":{"cost":"2g"},
          "failChance":50,
          "combos":[
            {"chance":25,"reward":"10g","comboType":"AnyCombo","anyComboRepetitions":3,"anyComboMixing":"Repeat","drawUI":true,"combo":["booster","ticket","exp"]},
            {"chance":1,"reward":"50g","comboType":"AnyCombo","anyComboRepetitions":3,"anyComboMixing":"Repeat","drawUI":true,"combo":["bingo"]}]}]}
        """;

    public static void AttachToInitialization()
    {
        BingoGame.AddScene(SlotsTestLayout.SceneName, SlotsTestLayout.Build);
        AttachToQueltInitialization(Name, new SlotInitializer());
    }

    public override QueltLinker Link => new(Name, true, true, ScriptingSymbol, [.. Dependencies], QueltLinker.InitType.Initialize);

    public override void Initialize(QueltInitParameters parameters)
    {
        SlotDataManager.LoadData(BuiltInJson);
        parameters.Callback();
    }
}
