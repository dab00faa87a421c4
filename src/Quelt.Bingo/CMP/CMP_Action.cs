namespace Quelt.Bingo.CMP;

/// <summary>
/// One effect of a consent answer, built from its configured data for the answer it follows. Whether it runs
/// again for an answer loaded from an earlier run is the data's <c>repeatable</c>: above 0 always, 0 only for a
/// new answer, below 0 (the default) as the action's kind says.
/// </summary>
public abstract class CMP_Action : IEquatable<CMP_Action>
{
    public CMP_ActionData? ActionData;
    public CMP_Response Response;

    /// <summary>The effect.</summary>
    protected abstract void doAction();

    /// <summary>Whether this kind runs again for an answer of an earlier run when its data leaves it open.</summary>
    public abstract bool Repeatable { get; }

    /// <summary>Runs the effect under the repetition rule.</summary>
    public virtual void DoAction()
    {
        var repeatable = ActionData?.repeatable ?? -1;
        var runs = repeatable > 0 || (repeatable < 0 ? Repeatable || Response.isNew : Response.isNew);
        if (runs) doAction();
    }

    public virtual bool Equals(CMP_Action? other) => ActionData != null && other?.ActionData != null && ActionData.Equals(other.ActionData);

    public override bool Equals(object? obj) => Equals(obj as CMP_Action);

    public override int GetHashCode() => ActionData?.GetHashCode() ?? System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => ActionData != null ? "Action with " + ActionData : "Action data is null";

    /// <summary>Reads a flag: "true"/"false" in any case, else an integer above 0; null when neither.</summary>
    protected static bool? ReadFlag(string? text)
    {
        if (bool.TryParse(text, out var flag)) return flag;
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number)) return number > 0;
        return null;
    }
}
