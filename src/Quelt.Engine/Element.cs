using System.Collections;
using System.Numerics;

namespace Quelt.Engine;

/// <summary>
/// A node of a scene: a named rectangle with children and components. Its rectangle is placed in its parent's by
/// anchors (fractions of the parent, 0,0 top left), a pivot, a position of the pivot from the anchors' point, and
/// a size added to the anchors' span, then scaled and rotated about the pivot. Layouts build trees of elements
/// with object initializers; nothing runs until the tree is attached to a loaded scene.
/// </summary>
public sealed partial class Element
{
    bool activeSelf = true;
    Scene? rootScene;

    public Element(string name = "Element")
    {
        Name = name;
        Children = new ElementChildren(this);
        Components = new ElementComponents(this);
    }

    public string Name { get; set; }

    public Element? Parent { get; private set; }

    public ElementChildren Children { get; }

    public ElementComponents Components { get; }

    /// <summary>Free text for look-ups by kind, as the driver's tree shows it.</summary>
    public string? Tag { get; set; }

    /// <summary>Which cameras draw this element (a bit mask position, 0..31).</summary>
    public int Layer { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True when attached to a loaded scene and active together with every ancestor.</summary>
    public bool IsLive { get; private set; }

    public bool ActiveSelf
    {
        get => activeSelf;
        set => SetActive(value);
    }

    public bool ActiveInHierarchy => IsLive || (activeSelf && (Parent?.ActiveInHierarchy ?? rootScene != null));

    public Scene? Scene => Parent != null ? Parent.Scene : rootScene;

    public Element Root => Parent?.Root ?? this;

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex
    {
        get => Parent?.Children.IndexOf(this) ?? rootScene?.RootIndex(this) ?? 0;
        set
        {
            if (Parent != null) Parent.Children.Move(this, value);
            else rootScene?.MoveRoot(this, value);
            MarkDirty(DirtyFlags.Layout);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        MarkDirty(DirtyFlags.Layout | DirtyFlags.Paint);
        Parent?.MarkDirty(DirtyFlags.Layout);
        RefreshLive();
    }

    /// <summary>Adds a component; when the element is live its creation and enable hooks run inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Element != null && component.Element != this)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Element.Path}");
        component.Element = this;
        Components.Attach(component);
        if (IsLive) Engine.Hooks.Activate(component);
        MarkDirty(DirtyFlags.Layout | DirtyFlags.Paint);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetAll<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>The first component of type T on this element or below, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (Get<T>() is { } own) return own;
        foreach (var child in Children)
            if (child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Children) child.CollectInChildren(into, includeInactive);
    }

    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Finds a descendant by a path of names such as "Panel/Play".</summary>
    public Element? Find(string path)
    {
        var at = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Element? next = null;
            foreach (var child in at.Children)
                if (child.Name == part) { next = child; break; }
            if (next == null) return null;
            at = next;
        }
        return at;
    }

    /// <summary>Finds the first descendant with this name at any depth, breadth first.</summary>
    public Element? FindDeep(string name)
    {
        var queue = new Queue<Element>(Children);
        while (queue.Count > 0)
        {
            var e = queue.Dequeue();
            if (e.Name == name) return e;
            foreach (var c in e.Children) queue.Enqueue(c);
        }
        return null;
    }

    /// <summary>Moves this element under another parent (null: a root of the same scene).</summary>
    public void SetParent(Element? parent)
    {
        if (parent == Parent && (parent != null || rootScene != null)) return;
        var scene = Scene;
        if (parent != null) parent.Children.Add(this);
        else if (scene != null) scene.Add(this);
        else Unhook();
    }

    /// <summary>Takes this element out of its parent or scene without destroying it.</summary>
    internal void Unhook()
    {
        if (Parent != null) Parent.Children.Detach(this);
        else rootScene?.DetachRoot(this);
        Parent = null;
        rootScene = null;
    }

    internal void AttachTo(Element? parent, Scene? scene)
    {
        Parent = parent;
        rootScene = parent == null ? scene : null;
        MarkDirty(DirtyFlags.Layout | DirtyFlags.Paint);
        RefreshLive();
    }

    internal void DetachFromParent()
    {
        Parent = null;
        rootScene = null;
        RefreshLive();
    }

    /// <summary>Destroys this element, its children and their components, at once. Hooks run for those that are live.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        for (var i = Children.Count - 1; i >= 0; i--) Children[i].Destroy();
        Engine.Hooks.DestroyComponents(this);
        IsDestroyed = true;
        IsLive = false;
        if (Parent != null) { Parent.MarkDirty(DirtyFlags.Layout); Parent.Children.Detach(this); }
        else rootScene?.DetachRoot(this);
        Parent = null;
        rootScene = null;
    }

    internal void RemoveComponent(Component component)
    {
        if (component.IsDestroyed || component.Element != this) return;
        Engine.Hooks.Destroy(component);
        Components.Detach(component);
        MarkDirty(DirtyFlags.Layout | DirtyFlags.Paint);
    }

    internal void RefreshComponent(Component component)
    {
        if (IsLive) Engine.Hooks.Activate(component);
    }

    internal void RefreshLive()
    {
        var live = !IsDestroyed && activeSelf && (Parent != null ? Parent.IsLive : rootScene is { IsLoaded: true });
        if (live == IsLive) return;
        IsLive = live;
        if (live)
        {
            foreach (var c in Components.Snapshot()) Engine.Hooks.Activate(c);
            foreach (var child in Children.Snapshot()) child.RefreshLive();
        }
        else
        {
            foreach (var child in Children.Snapshot()) child.RefreshLive();
            foreach (var c in Components.Snapshot()) Engine.Hooks.Deactivate(c);
        }
    }

    public override string ToString() => Path;
}

/// <summary>The ordered children of an element; usable in a collection initializer.</summary>
public sealed class ElementChildren : IReadOnlyList<Element>
{
    readonly Element owner;
    readonly List<Element> list = [];
    internal ElementChildren(Element owner) => this.owner = owner;

    public int Count => list.Count;
    public Element this[int index] => list[index];

    public void Add(Element child)
    {
        child.Unhook();
        list.Add(child);
        child.AttachTo(owner, null);
        owner.MarkDirty(DirtyFlags.Layout);
    }

    public void Add(IEnumerable<Element> children)
    {
        foreach (var c in children) Add(c);
    }

    public int IndexOf(Element child) => list.IndexOf(child);

    internal void Move(Element child, int index)
    {
        list.Remove(child);
        list.Insert(Math.Clamp(index, 0, list.Count), child);
    }

    internal void Detach(Element child)
    {
        if (list.Remove(child)) { child.DetachFromParent(); owner.MarkDirty(DirtyFlags.Layout); }
    }

    internal Element[] Snapshot() => [.. list];

    public List<Element>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<Element> IEnumerable<Element>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}

/// <summary>The components of an element in the order they were added; usable in a collection initializer.</summary>
public sealed class ElementComponents : IReadOnlyList<Component>
{
    readonly Element owner;
    readonly List<Component> list = [];
    internal ElementComponents(Element owner) => this.owner = owner;

    public int Count => list.Count;
    public Component this[int index] => list[index];

    public void Add(Component component) => owner.Add(component);

    internal void Attach(Component component) => list.Add(component);

    internal void Detach(Component component) => list.Remove(component);

    internal Component[] Snapshot() => [.. list];

    public List<Component>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
