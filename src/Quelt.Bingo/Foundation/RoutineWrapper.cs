namespace Quelt.Bingo.Foundation;

/// <summary>A running download and the user it is for.</summary>
public sealed class RoutineWrapper
{
    public string Name;
    public Routine? Routine;

    public RoutineWrapper(string name) => Name = name;

    public RoutineWrapper(string name, Routine routine) : this(name) => Routine = routine;
}
