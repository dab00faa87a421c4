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
        var e = build();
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
