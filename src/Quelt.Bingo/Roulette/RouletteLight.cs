namespace Quelt.Bingo.Roulette;

/// <summary>One bulb of the wheel's ring: a tinted back and a glow that shows while lit.</summary>
public sealed class RouletteLight : Component
{
    public required Graphic BackLight;
    public required Element FrontLight;
    public Color offColor = new(0.55f, 0.35f, 0.2f);
    public Color onColor = new(1f, 0.93f, 0.55f);

    public bool IsOn { get; private set; }

    public void TurnLight(bool on)
    {
        IsOn = on;
        BackLight.Color = on ? onColor : offColor;
        FrontLight.SetActive(on);
    }
}
