namespace Quelt.Engine.Data;

/// <summary>Malformed JSON, or JSON whose shape does not fit the type it is read into.</summary>
public sealed class FieldJsonException : Exception
{
    public FieldJsonException(string message) : base(message) { }

    public FieldJsonException(string message, Exception inner) : base(message, inner) { }
}
