using System.Collections;
using System.Numerics;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Animation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Slots;

public enum ReelShownSlotsAmount
{
    Three = 3,
    Five = 5,
}

/// <summary>
/// One reel of the slot view: a column of pictures that slides through the reel's window a step each frame,
/// handing the picture that leaves at one end over to the other. Told where to stop, it rolls on until that stop
/// reaches the middle, passes it, and settles back with a little bounce. Near the window's edges the pictures
/// squash, as on a drum.
/// </summary>
public sealed class Slots_SM_UIReel : Component
{
    public const float BASE_SPEED = 5.0f;

    public bool MoveUpwards;
    public float Speed = 1;
    public ReelShownSlotsAmount ShownSlots = ReelShownSlotsAmount.Three;
    public bool StretchEffect = true;
    public float StretchEffectPotencyY = 0.5f, StretchEffectPotencyX = 0.5f;
    public Curve StrechCurve = new(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
    public Curve StopCurve = new(new Keyframe(0, 0), new Keyframe(0.35f, 1), new Keyframe(1, 0));
    public RangedFloat StopTime = new(0.25f, 0.35f), StopAnimHeight = new(6, 9);
    public List<Image> ImageSlots = [];
    public List<Element> ImageRTs = [];
    public required Element ReelRT, Content;

    List<Sprite?> spriteList = [];
    public int currentSpriteIndex = 1;
    public int myReelIndex;
    public int ComboIndexTarget = -1;
    public Action? AfterStopCallback;
    Routine? rolling;

    public bool Rolling => ComboIndexTarget < 0;

    /// <summary>Whether the roll routine runs (rolling, or settling after a stop).</summary>
    public bool Moving => rolling != null;

    float slotHeight => ImageRTs.Count > 0 ? ImageRTs[0].Size.Y : 0;
    // Before the first layout pass the window has no rectangle yet; it fills the reel, whose size is set.
    float reelHeight => ReelRT.LocalRect.Height > 0 ? ReelRT.LocalRect.Height : ReelRT.Size.Y > 0 ? ReelRT.Size.Y : Element.Size.Y;
    float swapThreshold => (reelHeight - slotHeight) / 2;
    float MaxStrechPixelReference => reelHeight - slotHeight / 2;
    public int ImageTargetIndex => ShownSlots == ReelShownSlotsAmount.Three ? 1 : 2;
    int Middle => ImageTargetIndex;

    /// <summary>The content's height above the window's middle (up is positive).</summary>
    public float ContentHeight
    {
        get => -Content.Position.Y;
        set => Content.Position = new Vector2(0, -value);
    }

    public void Initialize(SlotReelConfigRCData reelData, SlotComboData initCombo, int reelIndex)
    {
        spriteList = [.. reelData.ReelIcons.Select(i => i.IconSprite)];
        myReelIndex = reelIndex;
        currentSpriteIndex = ComboIndexTarget = initCombo.ReelIndexes[reelIndex];
        ContentHeight = 0;
        UpdateSprites();
    }

    public void Roll()
    {
        if (Rolling) return;
        AfterStopCallback = null;
        ComboIndexTarget = -1;
        rolling?.Stop();
        rolling = StartRoutine(RollRoutine());
    }

    public void StopAtCombo(SlotComboData combo, Action callback)
    {
        if (!Rolling) return;
        AfterStopCallback = callback;
        ComboIndexTarget = combo.ReelIndexes[myReelIndex];
    }

    IEnumerator RollRoutine()
    {
        while (ComboIndexTarget == -1 || ComboIndexTarget != currentSpriteIndex)
        {
            Step();
            yield return null;
        }
        while (MoveUpwards ? ContentHeight <= 0 : ContentHeight >= 0)
        {
            Step();
            yield return null;
        }
        var stopTime = StopTime.GetRandomValue();
        var height = StopAnimHeight.GetRandomValue() * BASE_SPEED * (MoveUpwards ? 1 : -1);
        for (var t = 0f; t < stopTime; t += Time.DeltaTime)
        {
            ContentHeight = StopCurve.Evaluate(Math.Clamp(t / stopTime, 0, 1)) * height;
            StretchImage();
            yield return null;
        }
        ContentHeight = StopCurve.Evaluate(1) * height;
        StretchImage();
        rolling = null;
        var done = AfterStopCallback;
        done?.Invoke();
    }

    void Step()
    {
        StretchImage();
        var h = ContentHeight + Speed * BASE_SPEED * (MoveUpwards ? 1 : -1);
        if (MoveUpwards && h >= swapThreshold)
        {
            h -= slotHeight;
            Swap(true);
        }
        else if (!MoveUpwards && h <= -swapThreshold)
        {
            h += slotHeight;
            Swap(false);
        }
        ContentHeight = h;
    }

    public void Swap(bool upwards)
    {
        if (upwards)
        {
            SlotUtils.MoveItemBackwards(ImageSlots);
            SlotUtils.MoveItemBackwards(ImageRTs);
            currentSpriteIndex = currentSpriteIndex + 1 >= spriteList.Count ? 0 : currentSpriteIndex + 1;
        }
        else
        {
            SlotUtils.MoveItemForward(ImageSlots);
            SlotUtils.MoveItemForward(ImageRTs);
            currentSpriteIndex = currentSpriteIndex - 1 < 0 ? spriteList.Count - 1 : currentSpriteIndex - 1;
        }
        for (var k = 0; k < ImageRTs.Count; k++) ImageRTs[k].SiblingIndex = k;
        UpdateSprites();
    }

    public void UpdateSprites()
    {
        if (ImageSlots.Count < 3) throw new InvalidOperationException("Slots UI Reel: ImageSlots no tiene suficientes imagenes");
        var n = spriteList.Count;
        for (var k = 0; k < ImageSlots.Count; k++)
        {
            var index = currentSpriteIndex + k - Middle;
            if (index < 0) index += n;
            else if (index >= n) index -= n;
            ImageSlots[k].Sprite = n == 0 || index < 0 || index >= n ? null : spriteList[index];
        }
        StretchImage();
    }

    /// <summary>The height of image k's middle above the window's middle, before any squash.</summary>
    public float CalculateUnScaledYPosition(int reelIndex) => ContentHeight - slotHeight * (reelIndex - Middle);

    /// <summary>Places every picture in its row; with the effect on, squashes it towards the window's edges.</summary>
    public void StretchImage()
    {
        var m = MaxStrechPixelReference;
        for (var k = 0; k < ImageRTs.Count; k++)
        {
            var rt = ImageRTs[k];
            var y = CalculateUnScaledYPosition(k);
            var centre = slotHeight * (k - Middle);
            if (!StretchEffect || m <= 0)
            {
                rt.At(new Vector2(0.5f), 0, centre, rt.Size.X, slotHeight, new Vector2(0.5f));
                rt.Scale = Vector2.One;
                continue;
            }
            // Below the middle the picture hangs from its top edge, above it stands on its bottom one.
            var below = y < 0;
            rt.At(new Vector2(0.5f), 0, centre + (below ? -slotHeight / 2 : slotHeight / 2), rt.Size.X, slotHeight, new Vector2(0.5f, below ? 0 : 1));
            var s = StrechCurve.Evaluate(Math.Clamp((y + m) / (2 * m), 0, 1));
            rt.Scale = new Vector2(StretchEffectPotencyX * s + 1 - StretchEffectPotencyX, StretchEffectPotencyY * s + 1 - StretchEffectPotencyY);
        }
    }

    protected override void OnDisable() => rolling = null;
}
