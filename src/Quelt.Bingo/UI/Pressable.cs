namespace Quelt.Bingo.UI;

/// <summary>
/// Makes any element the game's button: a <see cref="TButton"/> with its pulse and shake, the "click" sound on
/// press and "noclick" with a shake when it is not available. The style kit's buttons are made through here.
/// </summary>
public static class Pressable
{
    /// <summary>Adds the button to <paramref name="element"/>; <paramref name="onClick"/> runs once per tap.</summary>
    public static TButton Make(Element element, Action? onClick, bool shakeWhenDisabled = true)
    {
        var animator = element.Get<PressAnimator>() ?? element.Add(new PressAnimator());
        var button = element.Get<TButton>() ?? element.Add(new TButton());
        button.myAnimator = animator;
        button.Animate_Disabled = shakeWhenDisabled;
        button.sound_disabled = shakeWhenDisabled;
        // The action runs at the click; the click's pulse then guards the button against a second tap.
        button.Animate_OnDown = false;
        button.Animate_OnClick = true;
        if (onClick != null) button.OnClick_zero.AddListener(onClick);
        return button;
    }

    /// <summary>The button of an element made pressable, if any.</summary>
    public static TButton? Of(Element element) => element.Get<TButton>();
}
