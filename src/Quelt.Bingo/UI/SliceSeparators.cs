using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>Spaces the separators of a sliced bar: with n of them, the k-th stands at k/(n+1) of the width.</summary>
public sealed class SliceSeparators : Component, ILayoutGroup
{
    public void Arrange(Element owner, Vector2 size)
    {
        var active = owner.Children.Where(c => c.ActiveSelf).ToList();
        for (var k = 0; k < active.Count; k++)
        {
            var child = active[k];
            var x = (k + 1f) / (active.Count + 1);
            child.AnchorMin = new Vector2(x, 0);
            child.AnchorMax = new Vector2(x, 1);
            child.Pivot = new Vector2(0.5f, 0.5f);
            child.Size = new Vector2(child.Size.X, 0);
            child.Position = Vector2.Zero;
        }
    }
}
