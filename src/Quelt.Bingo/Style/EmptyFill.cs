namespace Quelt.Bingo.Style;

/// <summary>
/// Hides a bar's fill while the bar shows no progress: the least width that an empty bar keeps, tucked under its
/// badge or star, would otherwise peek out beside it as a stub of progress made.
/// </summary>
public sealed class EmptyFill : Component
{
    /// <summary>Whether the bar shows no progress now.</summary>
    public required Func<bool> IsEmpty { get; init; }

    protected override void LateUpdate()
    {
        if (Element.Get<Shape>() is { } face) face.Enabled = !IsEmpty();
    }
}
