using Quelt.Bingo.Foundation;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// The authentication service for the game: set up once the cloud services' check has passed, then anonymous
/// sign-in, whose callback always runs, on success and on failure alike. Hooks: <see cref="Awake"/> registers
/// the singleton.
/// </summary>
public abstract class AuthManager_Template : Component
{
    static AuthManager? _instance;

    public static AuthManager? i => SceneSingleton.Resolve(ref _instance);

    public static Action? OnAuthInitialized;

    /// <summary>The sign-in service; every sign-in of it answers within five seconds.</summary>
    public static IAuthentication Service { get; set; } = new AnsweringAuthentication(new LocalAuthentication(), TimeSpan.FromSeconds(5));

    public bool isInitialized;
    public bool tried;
    public Action<AuthUser>? OnAuthCompleted;
    public Action? OnAutFailed;

    public bool DependencyChecked => CloudServicesBootstrap.DependenciesValid;

    public AuthUser? CurrentUser => Service.CurrentUser;

    protected override void Awake()
    {
        if (!_instance.IsAlive() && this is AuthManager me) _instance = me;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        OnAuthInitialized = null;
        Service = new AnsweringAuthentication(new LocalAuthentication(), TimeSpan.FromSeconds(5));
    }

    public virtual void Initialize()
    {
        if (DependencyChecked)
        {
            if (!isInitialized && !tried) InitializeAuth();
        }
        else CloudServicesBootstrap.OnDependenciesValid += InitializeAuth;
    }

    void InitializeAuth()
    {
        CloudServicesBootstrap.OnDependenciesValid -= InitializeAuth;
        isInitialized = true;
        OnAuthInitialized?.Invoke();
    }

    public async void SignInAnonWithFirebase(Action? cb)
    {
        Trace.Log("SignInAnonWithFirebase");
        var result = await Service.SignInAnonymously();
        if (!result.Succeeded) Trace.Log("Sign In Anon Failed: " + result.Error);
        cb?.Invoke();
    }
}
