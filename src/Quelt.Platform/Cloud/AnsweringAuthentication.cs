namespace Quelt.Platform.Cloud;

/// <summary>
/// Wraps a sign-in service so that every sign-in answers within a time limit: a service that throws or keeps
/// silent is answered with a failure. Call it from the main loop: the limit runs on its clock.
/// </summary>
public sealed class AnsweringAuthentication(IAuthentication inner, TimeSpan limit) : IAuthentication
{
    public AuthUser? CurrentUser => inner.CurrentUser;

    public async Task<AuthResult> SignInAnonymously()
    {
        Task<AuthResult> attempt;
        try { attempt = inner.SignInAnonymously(); }
        catch (Exception e) { return new AuthResult(null, e.Message); }
        var first = await Task.WhenAny(attempt, GameTask.Delay((int)limit.TotalMilliseconds, realtime: true));
        if (first != attempt) return new AuthResult(null, "The sign-in did not answer in time");
        try { return await attempt; }
        catch (Exception e) { return new AuthResult(null, e.Message); }
    }

    public void SignOut() => inner.SignOut();
}
