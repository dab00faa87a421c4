namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>One place of the caller row; the row's layout gives each place its spot and width.</summary>
public sealed class BallPlace : Component
{
    /// <summary>The spot and width of each place, entry first, exit last.</summary>
    public static IReadOnlyList<(float X, float Y, float W)> Slots { get; set; } = [];

    public void Place(int index)
    {
        if (index >= Slots.Count) return;
        var (x, y, w) = Slots[index];
        Element.AnchorMin = Element.AnchorMax = System.Numerics.Vector2.Zero;
        Element.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        Element.Position = new System.Numerics.Vector2(x, y);
        Element.Size = new System.Numerics.Vector2(w, w);
    }
}
