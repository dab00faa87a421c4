using System.Security.Cryptography;

namespace Quelt.Platform.Cloud;

/// <summary>
/// Anonymous sign-in on the desktop: the account lives in this process, as the desktop has no account service.
/// It signs in at once and keeps the same account until signed out.
/// </summary>
public sealed class LocalAuthentication : IAuthentication
{
    public AuthUser? CurrentUser { get; private set; }

    public Task<AuthResult> SignInAnonymously()
    {
        CurrentUser ??= new AuthUser(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(14)), null, null, IsAnonymous: true);
        return Task.FromResult(new AuthResult(CurrentUser, null));
    }

    public void SignOut() => CurrentUser = null;
}
