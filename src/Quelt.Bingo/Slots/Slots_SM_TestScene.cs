using System.Globalization;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Slots;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The test scene's spin: a timed spin of the view, its outcome written as a debug line and shown.</summary>
public sealed class Slots_SM_TestScene : Component
{
    public required Slots_SM_UIManager manager;
    public required Label ResultText;

    /// <summary>The last outcome, once a spin has ended.</summary>
    public SlotResultsData? LastResult { get; private set; }

    // Until the first spin the line says how to spin; from then on it tells each spin.
    protected override void Awake() => Show(() => Localization.TranslateNoError("<SLOTS_HINT>"));

    protected override void OnEnable() => Localization.OnLanguageChange += Reword;

    protected override void OnDisable() => Localization.OnLanguageChange -= Reword;

    // The line says the same again in the new language.
    void Reword(Quelt.Bingo.Localization.Language _) => ResultText.Text = wording();

    Func<string> wording = () => "";

    public void Roll()
    {
        if (manager.CurrentState is SM_State.Stopped or SM_State.Reward) Show(() => Localization.TranslateNoError("<SLOTS_SPINNING>"));
        manager.RollAndWaitTime(Finished);
    }

    void Finished(SlotResultsData result)
    {
        LastResult = result;
        if (result.HasReward && result.RewardData is [var first, ..])
        {
            Trace.Log("====>>> Premio! " + result.ComboData + " reward: " + Player.RewardData.SerializeRewards([first]));
            var amount = first.Amount.ToString(CultureInfo.InvariantCulture);
            Show(() => Localization.Translate("<SLOTS_WIN>", [amount]));
        }
        else
        {
            Trace.Log("====>>> Fail: " + result.ComboData);
            Show(() => Localization.TranslateNoError("<SLOTS_LOSE>"));
        }
    }

    void Show(Func<string> words)
    {
        wording = words;
        ResultText.Text = words();
    }
}
