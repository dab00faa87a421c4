namespace Quelt.Engine.Ui;

/// <summary>Fades its element and everything below, and can make them ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha { get => alpha; set { if (alpha == value) return; alpha = value; Element?.MarkDirty(DirtyFlags.Paint); } }

    /// <summary>When false, nothing below reacts to the pointer, though it still blocks what lies beneath.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
