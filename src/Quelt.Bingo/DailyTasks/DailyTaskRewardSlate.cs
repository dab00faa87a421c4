using System.Collections;
using System.Numerics;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.DailyTasks;

using NumberText = Quelt.Bingo.Localization.NumberText;
using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// One reward icon of a task's row: the picture, and its amount in the colour of its currency; a shining reward
/// (gems) sweeps a light band across its picture every <see cref="ShineDelay"/> seconds while the row is shown.
/// Hooks: <see cref="OnDisable"/> stops the sweep.
/// </summary>
public sealed class DailyTaskRewardSlate : Component
{
    public const string ImagePrefix = "Daily_", ColorSuffix = "_DTText";

    // A currency drawn by the kit has no picture to shine.
    public Image? rewardImage;
    public required Label myAmountText;
    public ShineAnimation ShineAnim = new();
    public float ShineDelay = 2;
    public RewardData? myData;
    Routine? ShineCor;

    /// <summary>A row's reward slate, or null (with the error logged) when the reward has no picture.</summary>
    public static Element? Make(RewardData reward)
    {
        var icon = RewardIcon.Make(ImagePrefix, reward.Sprite_Key, 52);
        if (icon == null)
        {
            Trace.LogError("DailyTaskRewards: Cannot Find Sprite for Reward: " + reward.Sprite_Key);
            return null;
        }
        var amount = Kit.Text("Amount", "", KitText.Heading with { Size = 32 }, Quelt.Engine.Text.TextAnchor.Left);
        amount.Size = new Vector2(70, 40);
        amount.Add(new LayoutElement { PreferredWidth = 70, PreferredHeight = 40 });
        var row = Kit.Row(4, icon, amount);
        row.Name = "Reward";
        var slate = row.Add(new DailyTaskRewardSlate { rewardImage = icon.Get<Image>(), myAmountText = amount.Get<Label>()! });
        slate.Initialize(reward);
        return row;
    }

    public void Initialize(RewardData data)
    {
        myData = data;
        NumberText.Show(myAmountText, data.Amount);
        myAmountText.Color = AmountColor(data);
        ShineAnim.ShineImage ??= rewardImage;
        if (data.HasShineAnim && ShineAnim.ShineImage != null && ShineCor is not { IsRunning: true } && Element.IsLive) ShineCor = StartRoutine(Shine());
    }

    /// <summary>The currency's text colour from the image dictionary; the kit's ink when it has none.</summary>
    public static Color AmountColor(RewardData data) =>
        ImageDictionary.instance?.ColorsDictionary.Get(data.AmountColor_Key + ColorSuffix) ?? Palette.Ink;

    protected override void OnEnable()
    {
        if (myData is { HasShineAnim: true } && ShineAnim.ShineImage != null && ShineCor is not { IsRunning: true }) ShineCor = StartRoutine(Shine());
    }

    IEnumerator Shine()
    {
        var image = ShineAnim.ShineImage!;
        while (true)
        {
            for (var t = 0f; t < 1; t += Time.DeltaTime / MathF.Max(0.01f, ShineAnim.Duration))
            {
                image.SetFloat(Image.ShineLocation, ShineAnim.MinShine + Math.Clamp(t, 0, 1) * (ShineAnim.MaxShine - ShineAnim.MinShine));
                yield return null;
            }
            image.SetFloat(Image.ShineLocation, ShineAnim.MaxShine);
            yield return Wait.Seconds(ShineDelay);
        }
    }

    protected override void OnDisable()
    {
        ShineCor?.Stop();
        ShineCor = null;
    }
}
