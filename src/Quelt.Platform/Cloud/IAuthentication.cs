namespace Quelt.Platform.Cloud;

/// <summary>The answer of a sign-in: the account on success, the reason otherwise.</summary>
public sealed record AuthResult(AuthUser? User, string? Error)
{
    public bool Succeeded => User != null;
}

/// <summary>
/// The authentication service. Every sign-in answers, with success or failure: a start-up that waits for it must
/// never wait for ever.
/// </summary>
public interface IAuthentication
{
    /// <summary>The signed-in account, or null.</summary>
    AuthUser? CurrentUser { get; }

    Task<AuthResult> SignInAnonymously();

    void SignOut();
}
