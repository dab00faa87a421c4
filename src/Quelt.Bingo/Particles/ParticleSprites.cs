namespace Quelt.Bingo.Particles;

/// <summary>Sets a particle's picture when the request carries one.</summary>
public static class ParticleSprites
{
    /// <summary>The engine's image takes the sprite; set once images exist.</summary>
    public static Action<Graphic, object>? Setter { get; set; }

    public static void Apply(Graphic? image, object? sprite)
    {
        if (image != null && sprite != null) Setter?.Invoke(image, sprite);
    }
}
