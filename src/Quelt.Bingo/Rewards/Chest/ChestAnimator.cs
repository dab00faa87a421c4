using System.Collections;
using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Rewards.Chest;

/// <summary>
/// The chest's two clips on the bool "Open". Opening drops the closed chest in, shakes it and bursts it open,
/// calling <see cref="ChestPopUp.ANIMATOR_THROW_REWARDS"/> as it opens; closing fades the whole pop-up and then
/// calls <see cref="ChestPopUp.ClosePopUp"/>, as the clips' events would.
/// </summary>
public sealed class ChestAnimator : Component
{
    /// <summary>The pop-up that the clips call back; the pop-up sets it when it takes this animator.</summary>
    public ChestPopUp popUp { get; internal set; } = null!;
    public required Element chest, closed, opened, glow;
    public required CanvasGroup group;
    public float Speed { get; set; } = 1;
    bool open;
    Routine? clip;

    public bool GetBool(string name) => name == "Open" && open;

    public void SetBool(string name, bool value)
    {
        if (name != "Open" || value == open && clip != null) return;
        open = value;
        clip?.Stop();
        clip = StartRoutine(value ? Opening() : Closing());
    }

    float Step => Time.DeltaTime * Speed;

    // The burst of light behind an open chest turns slowly.
    protected override void Update()
    {
        if (glow.ActiveSelf) glow.Rotation += 18 * Time.DeltaTime;
    }

    IEnumerator Opening()
    {
        group.Alpha = 1;
        closed.SetActive(true);
        opened.SetActive(false);
        glow.SetActive(false);
        for (var t = 0f; t < 1; t += Step / 0.35f)
        {
            chest.Scale = new(0.4f + 0.6f * Ease.OutBack(t));
            yield return null;
        }
        chest.Scale = Vector2.One;
        for (var t = 0f; t < 1; t += Step / 0.45f)
        {
            chest.Rotation = MathF.Sin(t * MathF.PI * 6) * 5 * (1 - t);
            yield return null;
        }
        chest.Rotation = 0;
        glow.SetActive(true);
        closed.SetActive(false);
        opened.SetActive(true);
        popUp.ANIMATOR_THROW_REWARDS();
        yield return Motion.Squash(chest, 0.25f);
        clip = null;
    }

    IEnumerator Closing()
    {
        for (var t = 0f; t < 1; t += Step / 0.3f)
        {
            group.Alpha = 1 - t;
            yield return null;
        }
        group.Alpha = 0;
        clip = null;
        popUp.ClosePopUp();
    }
}
