/*
 * Runs one routine that moves a counter through 0..1 and writes it to every gradient as offset,
 * angle or both, then marks the graphics for repainting. Enabling gathers the targets and may
 * start it; disabling stops it.
 */
using System.Collections;

namespace Quelt.Bingo.UI;

/// <summary>Cycles the offset (swapping the colours at each wrap) or the angle of the gradients on its element.</summary>
public sealed class UIGradient_Anim : Component
{
    public List<IUI_GrandientAnimable>? myGrads;
    public List<Graphic>? myImages;
    public bool StartOnEnable = true;
    public bool Animate_Offset = true;
    public bool Animate_Angle;
    public bool ReverseAnim;
    public float OnCicleTime = 3;
    Routine? Animation;

    protected override void OnEnable()
    {
        // Lists filled beforehand are kept; only a null or empty one is gathered from the element.
        if (myGrads is not { Count: > 0 }) myGrads = Element.GetAll<IUI_GrandientAnimable>().ToList();
        if (myImages is not { Count: > 0 }) myImages = Element.GetAll<Graphic>().ToList();
        if (StartOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    public void Play()
    {
        // A second routine would move the same gradients twice per frame.
        if (Animation is { IsRunning: true }) return;
        Animation = StartRoutine(Cycle());
    }

    public void Stop()
    {
        Animation?.Stop();
        Animation = null;
    }

    IEnumerator Cycle()
    {
        // Starts from the present offset, so a restart goes on from where it stopped.
        var counter = offset;
        while (true)
        {
            // One full pass takes OnCicleTime seconds.
            counter += (ReverseAnim ? -1 : 1) * Time.DeltaTime / OnCicleTime;
            // At offset 1 the mix |p - 1| equals the mix at offset 0 with the colours swapped, for
            // p within 0..1, so the wrap shows no jump.
            if (counter > 1)
            {
                counter -= 1;
                SwitchColors();
            }
            else if (counter < 0)
            {
                counter += 1;
                SwitchColors();
            }
            if (Animate_Offset) offset = counter;
            if (Animate_Angle) angle = counter;
            SetImagesDirty();
            yield return null;
        }
    }

    public void SwitchColors()
    {
        if (!Animate_Offset) return;
        foreach (var g in myGrads ?? [])
            if (g is IUI_GrandientAnimable_HasColors c) (c.m_color1, c.m_color2) = (c.m_color2, c.m_color1);
    }

    public void SetImagesDirty()
    {
        foreach (var g in myImages ?? []) g.SetDirty();
    }

    public float offset
    {
        get => myGrads is { Count: > 0 } ? myGrads[0].m_offset : 0;
        set
        {
            foreach (var g in myGrads ?? []) g.m_offset = Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>
    /// Maps 0..1 to -180..180 degrees: 0.75 is 90. Reading takes the first gradient only.
    /// </summary>
    public float angle
    {
        get => myGrads is { Count: > 0 } ? (myGrads[0].m_angle + 180) / 360 : 0;
        set
        {
            foreach (var g in myGrads ?? []) g.m_angle = Math.Clamp(value * 360 - 180, -180, 180);
        }
    }

    public Color color1
    {
        get => (myGrads ?? []).OfType<IUI_GrandientAnimable_HasColors>().FirstOrDefault()?.m_color1 ?? Color.White;
        set
        {
            foreach (var g in (myGrads ?? []).OfType<IUI_GrandientAnimable_HasColors>()) g.m_color1 = value;
        }
    }

    public Color color2
    {
        get => (myGrads ?? []).OfType<IUI_GrandientAnimable_HasColors>().FirstOrDefault()?.m_color2 ?? Color.White;
        set
        {
            foreach (var g in (myGrads ?? []).OfType<IUI_GrandientAnimable_HasColors>()) g.m_color2 = value;
        }
    }
}
