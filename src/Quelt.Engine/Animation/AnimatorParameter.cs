namespace Quelt.Engine.Animation;

public enum ParameterKind
{
    Bool,
    Int,
    Float,
    Trigger,
}

/// <summary>A declared parameter and the value it returns to when the animator is re-enabled.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0)
{
    public static AnimatorParameter Bool(string name, bool initial = false) => new(name, ParameterKind.Bool, initial ? 1 : 0);

    public static AnimatorParameter Int(string name, int initial = 0) => new(name, ParameterKind.Int, initial);

    public static AnimatorParameter Float(string name, float initial = 0) => new(name, ParameterKind.Float, initial);

    public static AnimatorParameter Trigger(string name) => new(name, ParameterKind.Trigger);
}
