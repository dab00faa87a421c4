namespace Quelt.Bingo.Rewards.Legacy;

/// <summary>Reuses the first hidden slate, else copies the template under the spawn point; clearing hides them all.</summary>
public sealed class SlatePool<T>(Func<Template?> template, Func<Element?> spawn) where T : Component
{
    public List<T> Slates { get; } = [];

    public T? Take()
    {
        if (Slates.FirstOrDefault(s => s.IsAlive() && !s.Element.ActiveSelf) is { } free)
        {
            free.Element.SetActive(true);
            return free;
        }
        if (template() is not { } original || spawn() is not { } parent) return null;
        var made = original.Instantiate(parent);
        made.SetActive(true);
        var slate = made.Get<T>();
        if (slate != null) Slates.Add(slate);
        return slate;
    }

    public void HideAll()
    {
        foreach (var slate in Slates)
            if (slate.IsAlive()) slate.Element.SetActive(false);
    }
}
