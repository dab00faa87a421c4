using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.UI;

/// <summary>Switches every graphic under its element on and off at once (hidden content is then not drawn).</summary>
public sealed class GraphicDisabler : Component
{
    static GraphicDisabler? stored;

    public List<Graphic> graphics = [];

    public static GraphicDisabler? instance => SceneSingleton.Resolve(ref stored);

    public static GraphicDisabler? i => instance;

    protected override void Awake()
    {
        if (!stored.IsAlive()) stored = this;
    }

    /// <summary>Every graphic on the active elements under this one, itself included.</summary>
    public void RegenerateList() => graphics = Collect(Element, []);

    static List<Graphic> Collect(Element e, List<Graphic> into)
    {
        if (!e.ActiveSelf) return into;
        foreach (var c in e.Components)
            if (c is Graphic g) into.Add(g);
        foreach (var child in e.Children) Collect(child, into);
        return into;
    }

    public void SetGraphics(bool active)
    {
        RegenerateList();
        for (var k = graphics.Count - 1; k >= 0; k--)
        {
            if (!graphics[k].IsAlive())
            {
                graphics.RemoveAt(k);
                continue;
            }
            graphics[k].Enabled = active;
        }
    }

    public void RegisterGraphics(Element element) => graphics.AddRange(element.GetAll<Graphic>().Where(g => g.Enabled));
}
