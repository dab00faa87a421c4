using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>Clamps a self-sized element between a least and a greatest size after it has fitted its content.</summary>
public sealed class ContentSizeFitterEx : Component, ISelfSizer
{
    public Vector2 sizeMin = Vector2.Zero;
    public Vector2 sizeMax = new(1920, 1080);

    public void FitSize(Element owner, Vector2 parentSize)
    {
        foreach (var c in owner.Components)
            if (c is ISelfSizer s && c != this && c.Enabled) s.FitSize(owner, parentSize);
        owner.Size = Vector2.Clamp(owner.Size, sizeMin, sizeMax);
    }
}
