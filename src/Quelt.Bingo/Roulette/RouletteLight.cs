namespace Quelt.Bingo.Roulette;

/// <summary>One bulb of the wheel's ring: a tinted back and a glow that shows while lit.</summary>
public sealed class RouletteLight : Component
{
    public required Graphic BackLight;
    public required Element FrontLight;
    public Color offColor = Style.Palette.BulbOff;
    public Color onColor = Style.Palette.BulbOn;

    public bool IsOn { get; private set; }

    public void TurnLight(bool on)
    {
        IsOn = on;
        BackLight.Color = on ? onColor : offColor;
        FrontLight.SetActive(on);
    }
}
