namespace Quelt.Engine;

/// <summary>
/// A named recipe for an element tree: the code form of a prefab. Each <see cref="Instantiate"/> builds a fresh
/// copy named after the template with " (Clone)" appended.
/// </summary>
public sealed class Template(string name, Func<Element> build)
{
    public string Name { get; } = name;

    public Element Instantiate(Element? parent = null)
    {
        using var measured = FrameProfile.Measure(FrameCost.Building);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var e = build();
        if (FrameProfile.Measuring) FrameProfile.Note($"built {Name} in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms");
        e.Name = Name + "(Clone)";
        if (parent != null) parent.Children.Add(e);
        return e;
    }

    /// <summary>Builds the copy on the main loop in a later frame, as an asynchronous instantiation.</summary>
    public async Task<Element> InstantiateAsync(Element? parent = null)
    {
        await GameTask.NextFrame();
        return Instantiate(parent);
    }
}
