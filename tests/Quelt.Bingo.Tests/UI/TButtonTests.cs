/*
 * Drives TButton and the kit's button through presses and checks events, sounds, press animation
 * and look. The constructor opens a scene with one TButton, creates the sound system and attaches
 * listeners that write to a shared log, so a test reads both which events fired and in what order.
 * Most tests call the pointer handlers directly; two install the pointer system and enqueue input,
 * which needs a laid-out element first. Immediate events appear in the log inside the call,
 * delayed ones only after frames have run.
 */
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using System.Numerics;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.UI;

// The buttons' own pointer handlers are the subject here: the tests call them as the pointer system does.
[Collection("engine")]
public sealed class TButtonTests : IDisposable
{
    readonly List<string> log = [];
    readonly TButton button;
    readonly PressAnimator animator;

    public TButtonTests()
    {
        GameState.ResetForTests();
        var element = new Element("Button") { Components = { new Fill() } };
        animator = element.Add(new PressAnimator());
        button = element.Add(new TButton());
        // The scene is opened before the sound system is created, because opening it resets the
        // game loop.
        LiveScene.Open(element);
        // An accepted press plays "click"; a refused one plays "noclick", and only if the button
        // asks for it.
        var store = new SoundStoreSettings { Sounds = [Clip("click"), Clip("noclick")] };
        SoundSystem.Create(new SoundSettings(), store, 1, 1);
        // The _zero events fire inside the handler call, while OnClickDown waits: its entry is
        // absent right after a press and present 0.2 s later.
        button.OnClickDown_zero.AddListener(() => log.Add("down"));
        button.OnClickDown.AddListener(() => log.Add("down-delayed"));
        button.OnClick_zero.AddListener(() => log.Add("click"));
        button.OnDownDisabled += () => log.Add("down-disabled");
    }

    public void Dispose() => GameState.ResetForTests();

    static SoundParity Clip(string alias) => new(new SoundClip(alias, 0.1f)) { Alias = alias };

    static readonly PointerEventData press = new();

    /// <summary>
    /// Counts sources by their last clip, not plays: one source that played the same clip twice
    /// counts as one.
    /// </summary>
    int Sounds(string alias) => SoundSystem.i!.sources.Count(s => s.LastClipPlayed?.Alias == alias);

    [Fact]
    public void A_second_down_while_the_first_is_pending_does_nothing_but_other_kinds_still_run()
    {
        button.OnPointerDown(press);
        // The delayed event of the first down is still pending, so this one is swallowed. The
        // click that follows is another kind of event and is not held back by it.
        button.OnPointerDown(press);
        button.OnPointerClick(press);
        Assert.Equal(["down", "click"], log);
        // Two downs and a click together make only one sound.
        Assert.Equal(1, Sounds("click"));
        Assert.Equal(PressAnimator.Pulse, animator.State);

        Frames.RunFor(0.2);
        Assert.Equal(["down", "click", "down-delayed"], log);
        // The delayed event has fired by now, so a new down is accepted again.
        button.OnPointerDown(press);
        Assert.Equal("down", log[^1]);
    }

    [Fact]
    public void Double_presses_act_twice_when_allowed()
    {
        // Lifts the block on a second down. No frames run here, so the delayed events do not reach
        // the log.
        button.allow_dobleClick_down = true;
        button.OnPointerDown(press);
        button.OnPointerDown(press);
        Assert.Equal(["down", "down"], log);
    }

    [Fact]
    public void A_disabled_button_fires_its_disabled_feedback_and_shakes_only_when_asked()
    {
        var any = 0;
        Action count = () => any++;
        // The event is static, so the finally block must unsubscribe; the counter would otherwise
        // stay attached during later tests.
        TButton.AnyTButtonInteracted_Down += count;
        try
        {
            button.Interactable = false;
            button.OnPointerDown(press);
            // A refused press goes to OnDownDisabled instead of the down events, but the static
            // event for any button still fires.
            Assert.Equal(["down-disabled"], log);
            Assert.Equal(1, any);
            // Shake and sound are off by default, so up to here the press leaves no animation
            // state and no "noclick".
            Assert.Null(animator.State);
            Assert.Equal(0, Sounds("noclick"));

            Frames.RunFor(0.1);
            button.Animate_Disabled = true;
            button.sound_disabled = true;
            button.OnPointerDown(press);
            Assert.Equal(PressAnimator.Shake, animator.State);
            Assert.Equal(1, Sounds("noclick"));
            Assert.Equal(["down-disabled", "down-disabled"], log);
        }
        finally
        {
            TButton.AnyTButtonInteracted_Down -= count;
        }
    }

    [Fact]
    public void Disabling_drops_pending_delayed_events_and_a_re_enabled_button_works_at_once()
    {
        button.OnPointerDown(press);
        button.Enabled = false;
        // Longer than the delay, which the first test shows to be over within 0.2 s, so a
        // surviving delayed event would have been logged.
        Frames.RunFor(0.3);
        Assert.Equal(["down"], log);
        button.Enabled = true;
        // Pressed with no frame since re-enabling: the block set by the first press must not
        // outlast the disabling.
        button.OnPointerDown(press);
        Frames.RunFor(0.3);
        Assert.Equal(["down", "down", "down-delayed"], log);
    }

    [Fact]
    public void An_immediate_listener_that_hides_the_button_drops_the_delayed_events()
    {
        // Runs inside OnPointerDown, so the button is hidden while its press is still being
        // handled. Showing it again below must not bring the delayed event back, yet the click
        // sound has still been played once.
        button.OnClickDown_zero.AddListener(() => button.Element.SetActive(false));
        button.OnPointerDown(press);
        button.Element.SetActive(true);
        Frames.RunFor(0.3);
        Assert.Equal(["down"], log);
        Assert.Equal(1, Sounds("click"));
    }

    [Fact]
    public void A_tap_through_the_pointer_system_pulses_and_clicks_once()
    {
        PointerSystem.Install();
        button.Element.At(Vector2.Zero, 0, 0, 200, 100);
        // One frame lays the element out before the tap, which lands at (50, 50) inside its 200 by
        // 100 area.
        Frames.Run(1);
        // Down and up are queued for the same frame and must still give both a down and a click.
        Input.Enqueue(new PointerEvent(PointerAction.Down, new Vector2(50, 50)));
        Input.Enqueue(new PointerEvent(PointerAction.Up, new Vector2(50, 50)));
        Frames.Run(1);
        Assert.Equal(["down", "click"], log);
    }

    [Fact]
    public void A_kit_button_acts_once_on_a_fast_double_tap()
    {
        PointerSystem.Install();
        var element = new Element("Play") { Components = { new Fill() } };
        element.At(Vector2.Zero, 300, 300, 200, 100);
        Scenes.Active!.Add(element);
        var clicks = 0;
        element.Add(Kit.MakeButton(() => clicks++));
        Frames.Run(1);
        for (var i = 0; i < 2; i++)
        {
            Input.Enqueue(new PointerEvent(PointerAction.Down, new Vector2(350, 350)));
            Input.Enqueue(new PointerEvent(PointerAction.Up, new Vector2(350, 350)));
            // Only two frames separate the taps, so the second arrives while the first is still
            // being acted on and must be ignored.
            Frames.Run(2);
        }
        // Waiting shows that the second tap was dropped and not merely held for later. The tap
        // after this wait counts again.
        Frames.RunFor(0.5);
        Assert.Equal(1, clicks);
        Input.Enqueue(new PointerEvent(PointerAction.Down, new Vector2(350, 350)));
        Input.Enqueue(new PointerEvent(PointerAction.Up, new Vector2(350, 350)));
        Frames.RunFor(0.5);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_kit_button_grows_under_the_pointer_acts_once_per_pulse_and_shakes_when_unavailable()
    {
        var clicks = 0;
        var element = new Element("Kit") { Components = { new Fill() } };
        // No animator or canvas group is added here, though the checks below read both from the
        // element: the kit button brings them itself.
        var kit = element.Add(new KitButton(() => clicks++));
        Scenes.Active!.Add(element);
        Frames.Run(1);
        kit.OnPointerEnter(press);
        Frames.RunFor(0.2);
        Assert.True(element.Scale.X > 1.04f);
        kit.OnPointerExit(press);
        Frames.RunFor(0.2);
        // Compared exactly, so the scale must settle on one and not just come near it.
        Assert.Equal(Vector2.One, element.Scale);

        kit.OnPointerDown(press);
        kit.OnPointerClick(press);
        // The pulse of the first click is still running, so this click does nothing; 0.3 s later a
        // click is accepted again.
        kit.OnPointerClick(press);
        Assert.Equal(1, clicks);
        Assert.Equal(PressAnimator.Pulse, element.Get<PressAnimator>()!.State);
        Frames.RunFor(0.3);
        kit.OnPointerClick(press);
        Assert.Equal(2, clicks);
        // Lets the second pulse end, so that the state read at the end comes from the press on the
        // unavailable button.
        Frames.RunFor(0.3);
        kit.Interactable = false;
        Assert.Equal(KitButton.DisabledAlpha, element.Get<CanvasGroup>()!.Alpha);
        kit.OnPointerDown(press);
        kit.OnPointerClick(press);
        Assert.Equal(2, clicks);
        Assert.Equal(PressAnimator.Shake, element.Get<PressAnimator>()!.State);
    }

    [Fact]
    public void An_unavailable_kit_button_lies_flat_as_well_as_faded_and_stands_again_as_it_was()
    {
        var element = Kit.Button("Kit", "", Tone.Special, () => { }, 130, 130);
        var kit = element.Get<KitButton>()!;
        Scenes.Active!.Add(element);
        Frames.Run(1);
        var face = element.Get<Shape>()!;
        // Keeps the face's raised look as plain values, to compare with after the button has been
        // flattened and restored.
        var standing = (face.Lip, face.Gloss, face.ShadowBlur, face.ShadowOffset);
        // Without some relief to lose, the flat state could not be told from the standing one.
        Assert.True(standing.Lip > 0 && standing.Gloss > 0 && standing.ShadowBlur > 0);
        kit.Interactable = false;
        // Set twice on purpose: if the second call saved the face again, it would save the
        // flattened zeros and the button could not stand up again.
        kit.Interactable = false;
        Assert.Equal(KitButton.DisabledAlpha, element.Get<CanvasGroup>()!.Alpha);
        Assert.Equal((0f, 0f, 0f, 0f), (face.Lip, face.Gloss, face.ShadowBlur, face.ShadowOffset));
        kit.Interactable = true;
        Assert.Equal(1, element.Get<CanvasGroup>()!.Alpha);
        Assert.Equal(standing, (face.Lip, face.Gloss, face.ShadowBlur, face.ShadowOffset));
    }

    [Fact]
    public void A_kit_button_given_a_slot_colour_lies_as_an_opaque_dimmed_slot_and_comes_back_as_it_was()
    {
        var element = Kit.Button("Kit", "<", Tone.Special, () => { }, 130, 130);
        var kit = element.Get<KitButton>()!;
        // With a slot colour the unavailable button is not faded as a whole: its alpha stays 1,
        // the face takes this colour and gains an outline, and only the caption is dimmed.
        kit.SlotColor = Palette.Night;
        Scenes.Active!.Add(element);
        Frames.Run(1);
        var face = element.Get<Shape>()!;
        var caption = element.FindDeep("Text")!.Get<Label>()!;
        var (color, captionColor) = (face.Color, caption.Color);
        kit.Interactable = false;
        // The repeated call must not store the slot's colours as the ones to go back to.
        kit.Interactable = false;
        Assert.Equal(1, element.Get<CanvasGroup>()!.Alpha);
        Assert.Equal((Palette.Night, 0f), (face.Color, face.Lip));
        Assert.True(face.OutlineWidth > 0);
        // A caption with alpha 1, for example, must drop below 0.5.
        Assert.True(caption.Color.A < captionColor.A * 0.5f);
        kit.Interactable = true;
        Assert.Equal((color, captionColor, 0f), (face.Color, caption.Color, face.OutlineWidth));
    }

    [Fact]
    public void The_look_follows_interactability_only_in_advanced_mode()
    {
        var fill = button.Element.Get<Fill>()!;
        button.color_disabled = new Color(0.5f, 0.5f, 0.5f);
        button.Interactable = false;
        Assert.Equal(Color.White, fill.Color);
        button.use_Advanced = true;
        // Already false, but assigned again: the check needs the setter to apply the look even
        // when the value does not change.
        button.Interactable = false;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), fill.Color);
    }

    [Fact]
    public void In_advanced_mode_the_image_takes_the_sprite_of_its_state_and_an_unset_one_keeps_the_picture()
    {
        // Each call makes a new Sprite from the same drawing, so Assert.Same tells them apart by
        // reference.
        static Sprite Picture() => Sprite.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"2\" height=\"2\"/>");
        Sprite own = Picture(), on = Picture(), off = Picture();
        var image = new Image(own);
        var element = new Element("Pictured") { Components = { image } };
        var pictured = element.Add(new TButton { use_Advanced = true, Sprite_disabled = off });
        Scenes.Active!.Add(element);
        Frames.Run(1);
        // Sprite_enabled is not set yet, so the image keeps the picture it was made with.
        Assert.Same(own, image.Sprite);
        pictured.Interactable = false;
        Assert.Same(off, image.Sprite);
        pictured.Sprite_enabled = on;
        pictured.Active = true;
        Assert.Same(on, image.Sprite);
        // Sprites and state change while the element is hidden. The image last showed the enabled
        // sprite, so it must pick up the new disabled one when shown again.
        element.SetActive(false);
        pictured.Sprite_enabled = null;
        pictured.Sprite_disabled = own;
        pictured.Interactable = false;
        element.SetActive(true);
        Assert.Same(own, image.Sprite);
    }
}
