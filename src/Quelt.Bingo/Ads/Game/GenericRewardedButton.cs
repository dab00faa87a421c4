using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// The rewarded button that screens configure: its owner sets <see cref="OnReward"/> and <see cref="OnFail"/>
/// before the click and removes them in both. While it loads it shows its loading faces, blocks the screen and the back key.
/// </summary>
public sealed class GenericRewardedButton : RewardedButton
{
    public Action? OnReward;
    public Action? OnFail;
    public string RewardedOrigin = "";
    public readonly UI.ButtonEvent callAfterReward = new();
    public Element[] LoadingState = [];
    public required Element PlayerBlocker;

    public override string Origin => RewardedOrigin;

    protected override void OnEnable() => DeactivateLoadingState();

    public override void FailedRewarded() => OnFail?.Invoke();

    public override void ARewardedWasSeen(RewardType type) { }

    public override void GiveReward(RewardType type)
    {
        callAfterReward.Invoke();
        OnReward?.Invoke();
    }

    public override void ActivateLoadingState() => SetLoading(true);

    public override void DeactivateLoadingState() => SetLoading(false);

    void SetLoading(bool loading)
    {
        foreach (var face in LoadingState) face.SetActive(loading);
        PlayerBlocker.SetActive(loading);
        GameFlow_Template.NoAndroidBack = loading;
    }
}
