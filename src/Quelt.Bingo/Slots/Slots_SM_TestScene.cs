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
    protected override void Awake() => ResultText.Text = Localization.TranslateNoError("<SLOTS_HINT>");

    public void Roll()
    {
        if (manager.CurrentState is SM_State.Stopped or SM_State.Reward) ResultText.Text = Localization.TranslateNoError("<SLOTS_SPINNING>");
        manager.RollAndWaitTime(Finished);
    }

    void Finished(SlotResultsData result)
    {
        LastResult = result;
        if (result.HasReward && result.RewardData is [var first, ..])
        {
            Trace.Log("====>>> Premio! " + result.ComboData + " reward: " + Player.RewardData.SerializeRewards([first]));
            Show(Localization.Translate("<SLOTS_WIN>", [first.Amount.ToString(CultureInfo.InvariantCulture)]));
        }
        else
        {
            Trace.Log("====>>> Fail: " + result.ComboData);
            Show(Localization.TranslateNoError("<SLOTS_LOSE>"));
        }
    }

    void Show(string text) => ResultText.Text = text;
}
