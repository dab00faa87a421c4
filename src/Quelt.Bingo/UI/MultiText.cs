/*
 * Gives views one set of text properties over up to three wrapped references. Each access tests
 * afresh which references are alive, in the order normalText, tmpText, locText: First picks the
 * one to read and All lists those to write. Property reads and writes throw when none is alive,
 * while the dirty calls then do nothing. Equality treats such an empty facade as null.
 */
using Quelt.Bingo.Localization;

namespace Quelt.Bingo.UI;

/// <summary>
/// "A text" for a view, whichever kind the layout placed: a plain label, a rich label or a self-translating one.
/// Reads take the first set reference; writes go to every set reference. It never translates.
/// </summary>
public sealed class MultiText
{
    public Label? normalText;
    public Label? tmpText;
    public LocalizationText? locText;

    bool NormalSet => normalText.IsAlive();
    bool TmpSet => tmpText.IsAlive();
    /// <summary>
    /// The label inside must be alive too, because size, colour and enabling go through it.
    /// </summary>
    bool LocSet => locText.IsAlive() && locText!.Label.IsAlive();

    public bool HasReference => NormalSet || TmpSet || LocSet;

    /// <summary>
    /// Builds the exception without throwing it, so that the getters can use it in a throw
    /// expression.
    /// </summary>
    static NullReferenceException Missing() => new("MultiText Reference is null");

    public string text
    {
        get => NormalSet ? normalText!.Text : TmpSet ? tmpText!.Text : LocSet ? locText!.text : throw Missing();
        set
        {
            if (!HasReference) throw Missing();
            if (NormalSet) normalText!.Text = value;
            if (TmpSet) tmpText!.Text = value;
            if (LocSet) locText!.text = value;
        }
    }

    /// <summary>
    /// Plain and self-translating labels hold whole sizes, while tmpText keeps the fraction:
    /// writing 20.7 stores 20 in the first two and 20.7 in the third. A read then gives 20 if
    /// normalText is set.
    /// </summary>
    public float fontSize
    {
        get => NormalSet ? (int)normalText!.Size : TmpSet ? tmpText!.Size : LocSet ? (int)locText!.Label!.Size : throw Missing();
        set
        {
            if (!HasReference) throw Missing();
            if (NormalSet) normalText!.Size = MathF.Floor(value);
            if (TmpSet) tmpText!.Size = value;
            if (LocSet) locText!.Label!.Size = MathF.Floor(value);
        }
    }

    public int fontSize_int
    {
        get => NormalSet ? (int)normalText!.Size : TmpSet ? (int)MathF.Floor(tmpText!.Size) : LocSet ? (int)locText!.Label!.Size : throw Missing();
        set => fontSize = value;
    }

    public Color color
    {
        get => First()?.Color ?? throw Missing();
        set
        {
            // Without this test All would yield nothing and the write would be lost in silence.
            if (!HasReference) throw Missing();
            foreach (var l in All()) l.Color = value;
        }
    }

    public bool enabled
    {
        get => First()?.Enabled ?? throw Missing();
        set
        {
            if (!HasReference) throw Missing();
            foreach (var l in All()) l.Enabled = value;
        }
    }

    public Element transform => First()?.Element ?? throw Missing();

    public Element gameObject => transform;

    Label? First() => NormalSet ? normalText : TmpSet ? tmpText : LocSet ? locText!.Label : null;

    IEnumerable<Label> All()
    {
        if (NormalSet) yield return normalText!;
        if (TmpSet) yield return tmpText!;
        if (LocSet) yield return locText!.Label!;
    }

    public void SetVerticesDirty()
    {
        foreach (var l in All()) l.SetDirty();
    }

    public void SetAllDirty()
    {
        foreach (var l in All()) l.Element.MarkDirty(DirtyFlags.Layout | DirtyFlags.Paint);
    }

    /// <summary>
    /// Returns the field as it stands, with no test that the label is alive.
    /// </summary>
    public Label? GetTMP() => tmpText;

    // A facade that wraps nothing compares equal to null, so views can guard with "!= null".
    public static bool operator ==(MultiText? a, object? b)
    {
        // Tests with "is null", since "== null" on a MultiText would call this operator again
        // without end.
        if (a is null) return b is null || (b is MultiText m && !m.HasReference);
        if (b is null) return !a.HasReference;
        return a.Equals(b);
    }

    public static bool operator !=(MultiText? a, object? b) => !(a == b);

    /// <summary>
    /// Identity decides: two facades over the same label are not equal.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj) && HasReference;

    /// <summary>
    /// The hash comes from a wrapped reference, so it changes when a field is set or its label
    /// dies; a dictionary keyed by the facade would then miss it.
    /// </summary>
    public override int GetHashCode() =>
        LocSet ? locText!.GetHashCode() : TmpSet ? tmpText!.GetHashCode() : NormalSet ? normalText!.GetHashCode() : 0x5bd1e995;

    public static MultiText Of(Label label) => new() { normalText = label };

    public static MultiText Of(LocalizationText text) => new() { locText = text };
}
