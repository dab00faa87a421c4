namespace Quelt.Engine.Data;

/// <summary>
/// A value that does not fit its member, on its way up to <see cref="FieldJson"/>: each object and list it leaves
/// adds its step, so the path is built only when something is wrong.
/// </summary>
internal sealed class FieldMismatch(string problem) : Exception(problem)
{
    readonly List<string> steps = [];

    public FieldMismatch Within(string step)
    {
        steps.Add(step);
        return this;
    }

    public FieldJsonException From(string root)
    {
        steps.Reverse();
        return new FieldJsonException($"{root}{string.Concat(steps)}: {Message}", this);
    }
}
