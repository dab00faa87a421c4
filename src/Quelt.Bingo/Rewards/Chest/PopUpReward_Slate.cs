/*
 * Fills one slate with a reward's picture and amount, and keeps it transparent until ActivateSlate
 * raises the alpha. The chest activates the element, then calls Initialize, Initialize_Mover,
 * MoveTo and ActivateSlate in that order. Initialize switches the element off again when the
 * reward or its picture is missing, and the chest reads that state to decide whether a slate is in
 * flight.
 */
using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Rewards.Chest;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>One reward leaving the chest: its picture (plain or shining) and its amount, shown once it has landed.</summary>
public sealed class PopUpReward_Slate : MovingUI<PopUpReward_Slate>
{
    public required Image myRewardImage, myRewardImage_Shine;
    public required MultiText myAmountText;
    public ShineAnimation ShineAnim = new();
    public required CanvasGroup myCG;
    public float ShineDelay = 2;
    public RewardData? myData;
    Routine? shine;

    public void Initialize_Mover() => InitMover(false);

    /// <summary>
    /// Alpha drops to 0 before either early return, so a reused slate doesn't flash its previous
    /// reward.
    /// </summary>
    public void Initialize(RewardData? data, bool showRewarded)
    {
        SetAlpha(0);
        myData = data;
        if (data == null)
        {
            Element.SetActive(false);
            return;
        }
        var sprite = ImageDictionary.GetImage("Chest_" + data.Sprite_Key);
        if (sprite == null)
        {
            Trace.LogError("PopUpReward_Slate: Cannot Find Sprite for Reward: " + data.Sprite_Key);
            Element.SetActive(false);
            return;
        }
        ShowAmount(showRewarded);
        myRewardImage.Sprite = sprite;
        myRewardImage_Shine.Sprite = sprite;
        myRewardImage.Element.SetActive(!data.HasShineAnim);
        myRewardImage_Shine.Element.SetActive(data.HasShineAnim);
        // A slate initialized again while its sweep still runs keeps that routine; starting
        // another would have two loops writing the same shine position.
        if (data.HasShineAnim && shine is not { IsRunning: true }) shine = StartRoutine(Shine());
    }

    public void ActivateSlate(bool VideoAd_watched)
    {
        SetAlpha(1);
        ShowAmount(VideoAd_watched);
    }

    void ShowAmount(bool rewarded)
    {
        if (myData == null) return;
        var amount = rewarded ? myData.VideoRewarded_Amount : myData.Amount;
        myAmountText.text = (myData.HasPlus ? "+" : "") + amount;
    }

    void SetAlpha(float alpha)
    {
        myCG.Alpha = alpha;
    }

    /// <summary>
    /// Sweeps until stopped, pausing ShineDelay seconds between passes. With the default range, t =
    /// 0.5 puts the band at -0.3 + 0.5 * 1.6 = 0.5. The clamp holds the last step at MaxShine, and
    /// the 0.01 floor avoids dividing by a zero Duration.
    /// </summary>
    IEnumerator Shine()
    {
        var image = ShineAnim.ShineImage ?? myRewardImage_Shine;
        while (true)
        {
            var t = 0f;
            while (t < 1)
            {
                t += Time.DeltaTime / MathF.Max(0.01f, ShineAnim.Duration);
                image.SetFloat(Image.ShineLocation, ShineAnim.MinShine + Math.Clamp(t, 0, 1) * (ShineAnim.MaxShine - ShineAnim.MinShine));
                yield return null;
            }
            yield return Wait.Seconds(ShineDelay);
        }
    }

    protected override void OnDisable()
    {
        // Forgetting the handle lets the next Initialize start a new sweep.
        shine = null;
        Stop();
    }
}
