namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// A pool of view elements: taking one activates the first inactive element, or makes a new one from the template
/// under the parent when all are in use. Returning deactivates; pooled elements are never destroyed.
/// </summary>
public sealed class ViewPool<T>(Element parent, Func<Element> template) where T : Component
{
    readonly List<T> items = [];

    public Element Parent => parent;

    public IReadOnlyList<T> Items => items;

    public T Take()
    {
        foreach (var item in items)
        {
            if (item.Element.ActiveSelf) continue;
            item.Element.SetActive(true);
            return item;
        }
        var made = template();
        parent.Children.Add(made);
        made.SetActive(true);
        var view = made.Get<T>() ?? throw new InvalidOperationException("The template of " + typeof(T).Name + " lacks its component.");
        items.Add(view);
        return view;
    }

    public void ReturnAll()
    {
        foreach (var item in items) item.Element.SetActive(false);
    }
}
