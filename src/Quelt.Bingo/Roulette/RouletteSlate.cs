namespace Quelt.Bingo.Roulette;


/// <summary>A coloured sector of the wheel: a radial fill of the given share, turned to where the slice starts.</summary>
public sealed class RouletteSlate : Component
{
    public required Image BackImage;

    public void Initialize(float rotation, float size)
    {
        BackImage.FillAmount = size;
        Element.Rotation = rotation - 0.1f;
    }
}
