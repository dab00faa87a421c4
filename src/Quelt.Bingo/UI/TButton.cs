/*
 * Turns clicks, downs and ups into listener calls, animation and sound through one path: Press
 * takes the kind, and Lists and Settings pick that kind's events and numbers. LaunchAnimator then
 * decides how long the press stays pending and starts the waits that end it. The waits are kept in
 * one list and run through _waitfor. OnDisable stops them and clears the launched flags, so a
 * button switched off in the middle of a press comes back ready.
 */
using System.Collections;

namespace Quelt.Bingo.UI;

public enum clickType
{
    Click = 0,
    Down = 1,
    Up = 2,
}

/// <summary>
/// The game's button. Each of its three pointer events (click, down, up) fires immediate listeners, then a press
/// animation whose end fires the delayed listeners, then a sound. A press of a kind is ignored while the previous
/// press of that kind is pending, unless double presses are allowed. A button that is not interactable fires
/// only its disabled callbacks, its disabled sound ("noclick") and its disabled animation ("shake"). Every wait
/// runs in unscaled real time.
/// </summary>
public class TButton : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public float waitTime_click, waitTime_down, waitTime_up;
    /// <summary>
    /// Scales the animation's share of the delay: with a waitTime of 0, a factor of 1 fires the
    /// delayed listeners as the animation ends, 0.5 halfway through it.
    /// </summary>
    public float waitTime_anim_click = 1, waitTime_anim_down = 1, waitTime_anim_up = 1;
    public bool allow_dobleClick_click, allow_dobleClick_down, allow_dobleClick_up;
    public IStateAnimator? myAnimator;
    public string animation_state_name = PressAnimator.Pulse;
    public bool Animate_OnClick, Animate_OnDown = true, Animate_OnUp;
    /// <summary>
    /// Clip lengths are divided by this, so the 0.5 s pulse at speed 4 takes 0.125 s.
    /// </summary>
    public float animator_speed = 4;
    public bool Animate_Disabled;
    public string animation_state_name_disabled = PressAnimator.Shake;
    public float animator_speed_disabled = 2;
    public bool use_click, use_down, use_up;
    public string sound_alias = "click";
    public bool Sound_OnClick, Sound_OnDown = true, Sound_OnUp;
    public float sound_delay;
    public bool sound_disabled;
    public string sound_alias_disabled = "noclick";
    public float sound_delay_disabled;
    bool _Interactable = true;

    // The graphic whose sprite and colour follow the state when use_Advanced is on: the button's own graphic unless
    // one is given, none when its element has no graphic. Our layouts turn use_Advanced on nowhere, so no button of
    // the game swaps its look by state.
    public Graphic? myImage;
    public bool use_Advanced;
    public Color color_Enabled = Color.White, color_disabled = Color.White;
    public Quelt.Engine.Rendering.Sprite? Sprite_enabled, Sprite_disabled;

    /// <summary>
    /// The events with _zero in their names run inside the press itself; the others run when its
    /// wait ends, and having listeners on those changes how long the press stays pending.
    /// </summary>
    public readonly ButtonEvent OnClick_zero = new(), OnClick = new(), OnClickDown_zero = new(), OnClickDown = new(),
        OnClickUp_zero = new(), OnClickUp = new();

    public readonly ButtonEvent<PointerEventData> OnClick_zero_data = new(), OnClick_data = new(),
        OnPointerDown_zero_data = new(), OnPointerDown_data = new(), OnClickUp_zero_data = new(), OnClickUp_data = new();

    public Action? OnClickDisabled, OnDownDisabled, OnUpDisabled;

    /// <summary>Fires on every pointer-down on any button, available or not.</summary>
    public static event Action? AnyTButtonInteracted_Down;

    /// <summary>
    /// True while a press of that kind is pending; Press ignores another one meanwhile.
    /// </summary>
    bool launched_Click, launched_Down, launched_Up;
    /// <summary>
    /// Set from OnDisable until the next OnEnable, so a wait that still ends in between skips its
    /// callback.
    /// </summary>
    bool destroying;
    readonly List<Routine> waits = [];

    public bool Interactable
    {
        get => _Interactable;
        set
        {
            _Interactable = value;
            ChangeImageProperties();
            InteractableChanged?.Invoke();
        }
    }

    public bool Active { get => Interactable; set => Interactable = value; }

    /// <summary>Raised after every write of <see cref="Interactable"/>.</summary>
    public event Action? InteractableChanged;

    protected override void OnEnable()
    {
        // Only fills gaps, so a graphic or animator assigned before this is kept.
        myImage ??= Element.Get<Graphic>();
        myAnimator ??= Element.Get<IStateAnimator>();
        ChangeImageProperties();
        destroying = false;
    }

    protected override void OnDisable()
    {
        destroying = true;
        foreach (var w in waits) w.Stop();
        waits.Clear();
        // The stopped waits can no longer clear these flags; left true, they would make the button
        // ignore presses after it is enabled again.
        launched_Click = launched_Down = launched_Up = false;
    }

    public virtual void OnPointerClick(PointerEventData e) => Press(clickType.Click, e);

    public virtual void OnPointerDown(PointerEventData e)
    {
        AnyTButtonInteracted_Down?.Invoke();
        Press(clickType.Down, e);
    }

    public virtual void OnPointerUp(PointerEventData e) => Press(clickType.Up, e);

    void Press(clickType kind, PointerEventData e)
    {
        // An unavailable press returns before the launched flags are read or set, so repeated
        // presses repeat the disabled response.
        if (!Interactable)
        {
            DisabledCallback(kind)?.Invoke();
            LaunchSound_disabled(kind);
            LaunchAnimator_disabled(kind);
            return;
        }
        if (!GetAllowedDoubleClick(kind) && GetLaunched(kind)) return;
        var (zero, zeroData, delayed, delayedData) = Lists(kind);
        zero.Invoke();
        zeroData.Invoke(e);
        LaunchAnimator(kind, e, delayed.Count == 0 && delayedData.Count == 0);
        LaunchSound(kind);
    }

    Action? DisabledCallback(clickType kind) => kind switch
    {
        clickType.Click => OnClickDisabled,
        clickType.Down => OnDownDisabled,
        _ => OnUpDisabled,
    };

    (ButtonEvent, ButtonEvent<PointerEventData>, ButtonEvent, ButtonEvent<PointerEventData>) Lists(clickType kind) => kind switch
    {
        clickType.Click => (OnClick_zero, OnClick_zero_data, OnClick, OnClick_data),
        clickType.Down => (OnClickDown_zero, OnPointerDown_zero_data, OnClickDown, OnPointerDown_data),
        _ => (OnClickUp_zero, OnClickUp_zero_data, OnClickUp, OnClickUp_data),
    };

    (float Wait, float Factor, bool Animate, bool Sound) Settings(clickType kind) => kind switch
    {
        clickType.Click => (waitTime_click, waitTime_anim_click, Animate_OnClick, Sound_OnClick),
        clickType.Down => (waitTime_down, waitTime_anim_down, Animate_OnDown, Sound_OnDown),
        _ => (waitTime_up, waitTime_anim_up, Animate_OnUp, Sound_OnUp),
    };

    /// <summary>
    /// Holds the kind's launched flag for as long as the press is pending. Without delayed
    /// listeners that is the length of the animation; with them it lasts until they have run. With
    /// neither an animation nor delayed listeners the flag stays false, and the next press is taken
    /// at once.
    /// </summary>
    void LaunchAnimator(clickType kind, PointerEventData e, bool waitEventsAreNull)
    {
        var (wait, factor, animate, _) = Settings(kind);
        if (!Element.IsLive) return;
        var previousSpeed = 1f;
        if (animate && myAnimator != null)
        {
            previousSpeed = myAnimator.Speed;
            myAnimator.Speed = animator_speed;
            myAnimator.Play(animation_state_name);
        }
        // Read after Play, so that the animator can report the clip it has just started.
        var animationTime = animate ? GetAnimatorNextClipTime() / animator_speed : 0;
        if (animate && myAnimator != null)
        {
            if (waitEventsAreNull) modifyLaunched(kind, true);
            Wait(animationTime, () =>
            {
                if (waitEventsAreNull) modifyLaunched(kind, false);
                // A second press during the pulse finds the speed already at animator_speed and
                // writes nothing back; the first press's wait restores the older speed.
                if (Math.Abs(previousSpeed - animator_speed) > 1e-5f) myAnimator.Speed = previousSpeed;
            });
        }
        if (waitEventsAreNull) return;
        modifyLaunched(kind, true);
        // With a wait of 0.2, a factor of 2 and the 0.5 s pulse at speed 4, this is 0.2 + 2 *
        // 0.125 = 0.45 s.
        Wait(wait + factor * animationTime, () =>
        {
            // The flag falls only after the listeners, so without double presses a press of this
            // kind raised from inside one is still ignored.
            LaunchWaited_Events(kind, e);
            modifyLaunched(kind, false);
        });
    }

    void LaunchWaited_Events(clickType kind, PointerEventData e)
    {
        var (_, _, delayed, delayedData) = Lists(kind);
        delayed.Invoke();
        delayedData.Invoke(e);
    }

    void LaunchAnimator_disabled(clickType kind)
    {
        // The kind's own Animate flag counts too: with Animate_Disabled on and the other defaults,
        // the shake comes on the down and not on the click.
        if (!Animate_Disabled || !Settings(kind).Animate || !Element.IsLive || myAnimator == null) return;
        var previous = myAnimator.Speed;
        myAnimator.Speed = animator_speed_disabled;
        myAnimator.Play(animation_state_name_disabled);
        Wait(GetAnimatorNextClipTime() / animator_speed_disabled, () =>
        {
            if (Math.Abs(previous - animator_speed_disabled) > 1e-5f) myAnimator.Speed = previous;
        });
    }

    void LaunchSound(clickType kind)
    {
        if (Settings(kind).Sound && sound_alias.Length > 0 && SoundSystemAvailable) PlayDelayed(sound_alias, sound_delay);
    }

    void LaunchSound_disabled(clickType kind)
    {
        if (sound_disabled && Settings(kind).Sound && SoundSystemAvailable && sound_alias_disabled.Length > 0)
            PlayDelayed(sound_alias_disabled, sound_delay_disabled);
    }

    static bool SoundSystemAvailable => Sound.SoundSystem.i != null;

    void PlayDelayed(string alias, float delay)
    {
        // A delay shorter than the frame's time plays at once, without a routine. This comes
        // before the live check, so the sound is still played when a listener has just taken the
        // element away.
        if (delay < Time.UnscaledDeltaTime)
        {
            Sound.SoundSystem.i?.PlayClipAlias(alias, false, 0, 0, null);
            return;
        }
        if (!Element.IsLive) return;
        Wait(delay, () => Sound.SoundSystem.i?.PlayClipAlias(alias, false, 0, 0, null));
    }

    void Wait(float seconds, Action then)
    {
        var routine = StartRoutine(_waitfor(seconds, then));
        // Running waits are kept so OnDisable can stop them; ended ones are dropped at each call,
        // which keeps the list from growing.
        if (routine.IsRunning) waits.Add(routine);
        waits.RemoveAll(w => !w.IsRunning);
    }

    IEnumerator _waitfor(float seconds, Action? callback)
    {
        yield return Quelt.Engine.Wait.RealSeconds(seconds);
        if (callback != null && !destroying) callback();
    }

    public void modifyLaunched(clickType kind, bool value)
    {
        switch (kind)
        {
            case clickType.Click: launched_Click = value; break;
            case clickType.Down: launched_Down = value; break;
            case clickType.Up: launched_Up = value; break;
        }
    }

    public bool GetLaunched(clickType kind) => kind switch
    {
        clickType.Click => launched_Click,
        clickType.Down => launched_Down,
        clickType.Up => launched_Up,
        _ => false,
    };

    public bool GetAllowedDoubleClick(clickType kind) => kind switch
    {
        clickType.Click => allow_dobleClick_click,
        clickType.Down => allow_dobleClick_down,
        _ => allow_dobleClick_up,
    };

    /// <summary>Layer 0's clip (or the clip it moves to); else the first later layer with one; else 1.</summary>
    public float GetAnimatorNextClipTime()
    {
        if (myAnimator == null) return 0;
        if (myAnimator.CurrentClipLength(0) is { } current) return current;
        if (myAnimator.NextClipLength(0) is { } next) return next;
        // A single layer that reports no clip counts as 1 s, which at speed 4 is a wait of 0.25 s.
        if (myAnimator.LayerCount < 2) return 1;
        for (var layer = 1; layer < myAnimator.LayerCount; layer++)
        {
            if (myAnimator.CurrentClipLength(layer) is { } c) return c;
            if (myAnimator.NextClipLength(layer) is { } n) return n;
        }
        return 1;
    }

    public void ChangeImageProperties()
    {
        if (myImage == null || !use_Advanced) return;
        // A sprite left unset keeps the one the image has.
        if (myImage is Image image && (Interactable ? Sprite_enabled : Sprite_disabled) is { } sprite) image.Sprite = sprite;
        // The colour goes to whatever kind of graphic this is, while only an Image takes a sprite.
        myImage.Color = Interactable ? color_Enabled : color_disabled;
    }
}
