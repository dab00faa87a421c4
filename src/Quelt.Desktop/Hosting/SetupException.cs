namespace Quelt.Desktop.Hosting;

/// <summary>A start-up that cannot go on: one line for the user and the exit code.</summary>
public sealed class SetupException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
