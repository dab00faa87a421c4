/*
 * Sign-in is tested both through the wrapper, which has to answer even when the service beneath it
 * does not, and directly on the local service. The tasks finish on the main loop, so Answer runs
 * frames until one completes.
 */
using Quelt.Platform.Cloud;

namespace Quelt.Platform.Tests.Cloud;

[Collection("engine")]
public sealed class AuthenticationTests : IDisposable
{
    /// <summary>
    /// Its sign-in does whatever the given function does, which lets a test choose how it breaks.
    /// </summary>
    sealed class Unreliable(Func<Task<AuthResult>> answer) : IAuthentication
    {
        public AuthUser? CurrentUser => null;
        public Task<AuthResult> SignInAnonymously() => answer();
        public void SignOut() { }
    }

    public AuthenticationTests()
    {
        GameLoop.ResetForTests();
        // Sends awaited continuations to the main loop, where the frames run by Answer can carry
        // them out.
        SynchronizationContext.SetSynchronizationContext(MainLoop.Context);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        GameLoop.ResetForTests();
    }

    static AuthResult Answer(IAuthentication auth)
    {
        var task = auth.SignInAnonymously();
        // The limit of 400 frames, about 6.7 seconds of loop time, makes a sign-in that never
        // answers fail instead of hanging the run.
        for (var frame = 0; frame < 400 && !task.IsCompleted; frame++) GameLoop.Frame(1 / 60.0);
        Assert.True(task.IsCompleted, "the sign-in never answered");
        return task.GetAwaiter().GetResult();
    }

    public static TheoryData<string> Failures => ["silent", "throws", "faults"];

    [Theory, MemberData(nameof(Failures))]
    public void A_sign_in_that_keeps_silent_or_breaks_still_answers_with_a_failure(string kind)
    {
        // "silent" never completes, so only the timeout can end it. "throws" fails before there is
        // a task, and the last returns a task that has already failed.
        var inner = new Unreliable(kind switch
        {
            "silent" => () => new TaskCompletionSource<AuthResult>().Task,
            "throws" => () => throw new InvalidOperationException("no service"),
            _ => () => Task.FromException<AuthResult>(new InvalidOperationException("refused")),
        });
        var result = Answer(new AnsweringAuthentication(inner, TimeSpan.FromSeconds(1)));
        Assert.False(result.Succeeded);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    [Fact]
    public void The_local_service_signs_in_at_once_and_keeps_its_account_until_signed_out()
    {
        var local = new LocalAuthentication();
        var first = Answer(new AnsweringAuthentication(local, TimeSpan.FromSeconds(1)));
        Assert.True(first.Succeeded);
        Assert.True(first.User!.IsAnonymous);
        // While signed in, a second sign-in gives the same user object, and only after SignOut
        // does a new id appear.
        Assert.Same(first.User, Answer(local).User);
        local.SignOut();
        Assert.NotEqual(first.User.UserId, Answer(local).User!.UserId);
    }
}
