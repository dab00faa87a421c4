/*
 * Initialize stores the rewards and callback, then restarts the Play routine, which scales the
 * banner in, holds it, hides it and reports through ANIMATOR_CALLBACK. A second Initialize during
 * a run replaces the first callback, which is then never invoked.
 */
using System.Collections;
using Quelt.Bingo.Player;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Results;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The rank-up banner: pops in with the new rank, then hands the rank rewards on.</summary>
public sealed class Win_LevelUpPanel : Component
{
    public required MultiText levelUpText;
    public required Element panel;
    public float HoldSeconds = 1.2f;
    public Action<List<RewardData>?>? Callback;
    public List<RewardData>? Rewards;

    public void Initialize(int level, List<RewardData>? rewards, Action<List<RewardData>?> callback)
    {
        Rewards = rewards;
        Callback = callback;
        levelUpText.text = Localization.Translate("<REWARDS_RANK_UP>", [level.ToString()]);
        StopAllRoutines();
        StartRoutine(Play());
    }

    IEnumerator Play()
    {
        panel.SetActive(true);
        for (var t = 0f; t < 1; t += Time.DeltaTime / 0.35f)
        {
            panel.Scale = new(0.3f + 0.7f * Ease.OutBack(t));
            yield return null;
        }
        // The loop ends without drawing t = 1, so the exact final size is set here.
        panel.Scale = new(1);
        yield return Wait.Seconds(HoldSeconds);
        panel.SetActive(false);
        ANIMATOR_CALLBACK();
    }

    public void ANIMATOR_CALLBACK()
    {
        // Cleared before the call, so a repeated call reports nothing and a callback that calls
        // Initialize again keeps its new one.
        var callback = Callback;
        Callback = null;
        callback?.Invoke(Rewards);
    }
}
