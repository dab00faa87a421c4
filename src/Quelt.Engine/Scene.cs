namespace Quelt.Engine;

/// <summary>A loaded set of root elements. Scenes are built by code registered with <see cref="Scenes.Register"/>.</summary>
public sealed class Scene
{
    readonly List<Element> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Registration order; -1 for the scene that keeps objects across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Element> Roots => roots;

    /// <summary>Adds a root element; in a loaded scene it comes alive at once.</summary>
    public Element Add(Element root)
    {
        root.Unhook();
        roots.Add(root);
        root.AttachTo(null, this);
        return root;
    }

    internal int RootIndex(Element root) => roots.IndexOf(root);

    internal void MoveRoot(Element root, int index)
    {
        roots.Remove(root);
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    internal void DetachRoot(Element root)
    {
        if (roots.Remove(root)) root.DetachFromParent();
    }

    internal void SetLoaded(bool loaded)
    {
        IsLoaded = loaded;
        foreach (var r in roots.ToArray())
        {
            r.RefreshLive();
            // Roots that come alive (or go) must be laid out and drawn anew.
            r.MarkDirty(DirtyFlags.Layout | DirtyFlags.Paint);
        }
    }

    internal void DestroyAll()
    {
        foreach (var r in roots.ToArray()) r.Destroy();
        roots.Clear();
    }

    public override string ToString() => Name;
}

public enum LoadMode
{
    Single,
    Additive,
}
