namespace Quelt.Platform.Cloud;

/// <summary>The answers of the cloud services' start-up check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>The cloud services' default app, known once the start-up check has passed.</summary>
public sealed record CloudApp(string Name, string ProjectId);

/// <summary>
/// The cloud services' start-up check. On the desktop every service is local, so the check passes; its answer
/// arrives on the main loop one frame later, as a phone's would. Tests set <see cref="Answer"/> to see a failure.
/// </summary>
public static class CloudDependencies
{
    public static DependencyStatus Answer { get; set; } = DependencyStatus.Available;

    public static CloudApp? DefaultApp { get; private set; }

    public static async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await GameTask.NextFrame();
        var status = Answer;
        DefaultApp = status == DependencyStatus.Available ? new CloudApp("[DEFAULT]", "quelt-bingo-desktop") : null;
        return status;
    }

    public static void Reset()
    {
        Answer = DependencyStatus.Available;
        DefaultApp = null;
    }
}
