/*
 * Checks how a guest user is registered in the realtime database at start-up, and how a restore
 * panel hands another user to the game. Each test builds a Start, which wires a MatchmakingRig
 * around a given store, installs a profile as Profile.instance and initializes the facade until
 * its ready callback has run. The store is a MemoryDatabase, or a BrokenStore for the offline
 * case. Start writes static state, so one Start must be disposed before the next is built, and the
 * "engine" collection keeps test classes that share this state from running in parallel.
 */
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.UI;
using Quelt.Engine.Data;
using Quelt.Engine.Ui;
using Quelt.Platform.Database;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Multiplayer;

[Collection("engine")]
public sealed class UsersTests
{
    /// <summary>A store whose writes fail, as a server that went away.</summary>
    sealed class BrokenStore : IRealtimeDatabase
    {
        /// <summary>
        /// Reads, queries, push keys and listeners are served from here, but no write made through
        /// BrokenStore ever reaches it.
        /// </summary>
        readonly MemoryDatabase inner = new();
        public bool IsConnected => false;
        public Task<DataSnapshot> Get(string path) => inner.Get(path);
        /// <summary>
        /// The failure travels in the returned task instead of being thrown by the call, so callers
        /// meet it when they await, as with a lost connection.
        /// </summary>
        public Task Set(string path, JsonValue? value) => Task.FromException(new DatabaseException("down"));
        public Task Update(string path, IReadOnlyDictionary<string, JsonValue?> children) => Task.FromException(new DatabaseException("down"));
        public Task Remove(string path) => Task.FromException(new DatabaseException("down"));
        public string NewPushKey() => inner.NewPushKey();
        public Task<DataSnapshot> RunTransaction(string path, Func<JsonValue?, TransactionResult> handler, params string[] keepChildren) =>
            Task.FromException<DataSnapshot>(new DatabaseException("down"));
        public Task<DataSnapshot> QueryEqualTo(string path, string child, string value) => inner.QueryEqualTo(path, child, value);
        public IDisposable Listen(string path, Action<DataSnapshot> onValue, Action<Exception>? onError = null) => inner.Listen(path, onValue, onError);
        public Task<DateTime?> ServerTimeUtc() => Task.FromResult<DateTime?>(null);
        public void Dispose() => inner.Dispose();
    }

    sealed class Start : IDisposable
    {
        public readonly MatchmakingRig Rig;
        /// <summary>
        /// Stays in use only when the constructor gets no profile. Passing one in lets a test carry
        /// the same player over to a second start.
        /// </summary>
        public readonly Profile Profile = new(19);
        public readonly QueltMultiplayer Facade;
        public bool Ready;

        public Start(IRealtimeDatabase store, Profile? profile = null)
        {
            Rig = new MatchmakingRig(store);
            Profile = profile ?? Profile;
            // Set before the facade is initialized, because the start-up works on this static
            // instance.
            Profile.instance = Profile;
            AuthManager_Template.ResetForTests();
            var startup = Scenes.Active!.Roots.First();
            startup.Add(new AuthManager());
            Facade = QueltMultiplayer.AddTo(startup);
            // A static setting that outlives the test, so Dispose puts it back to 5.
            QueltMultiplayer_Template<QueltMultiplayer>.GuestRegistrationLimit = 1;
            Facade.Initialize(() => Ready = true);
            MatchmakingRig.Until(() => Ready);
            // Ready is not taken as the end of the start: some more frames run before a test looks
            // at the profile or the store.
            Frames.RunFor(0.2);
        }

        public JsonValue? Record(string uid) => Rig.Read("users/" + uid).Value;

        public void Dispose()
        {
            Profile.instance = null;
            GameState.ResetForTests();
            QueltMultiplayer_Template<QueltMultiplayer>.GuestRegistrationLimit = 5;
            Rig.Dispose();
        }
    }

    [Fact]
    public void A_first_start_online_registers_a_guest_and_marks_it_registered()
    {
        using var start = new Start(new MemoryDatabase());
        var user = start.Profile.User!;
        Assert.Equal("Guest", user.username);
        Assert.True(start.Profile.UserRegistered);
        Assert.Equal(user.uid, start.Record(user.uid)!.GetString("uid"));
        Assert.Null(start.Record(user.uid)!["photoURL"]);
    }

    [Fact]
    public void A_guest_whose_record_could_not_be_written_stays_unregistered_and_is_registered_at_the_next_start()
    {
        // Declared outside the using block so that it survives the first start. Dispose clears
        // Profile.instance but leaves this object and its uid alone.
        Profile profile;
        using (var broken = new Start(new BrokenStore()))
        {
            profile = broken.Profile;
            // The guest gets a uid even though no write succeeds. Only UserRegistered tells the
            // two cases apart, and it has to stay false for the next start to try again.
            Assert.False(string.IsNullOrEmpty(profile.User?.uid));
            Assert.False(profile.UserRegistered);
        }
        using var next = new Start(new MemoryDatabase(), profile);
        MatchmakingRig.Until(() => profile.UserRegistered);
        // The record must carry the uid from the failed start; a newly made guest would be a
        // different player.
        Assert.Equal(profile.User!.uid, next.Record(profile.User.uid)!.GetString("uid"));
    }

    [Fact]
    public void A_restore_panel_set_up_twice_acts_once_and_for_the_user_shown_last()
    {
        using var start = new Start(new MemoryDatabase());
        var restore = new TButton();
        var (animator, photo, name) = (new Template_Animation_UIPanel { myAnimator = new PanelAnimator() }, new Image(), new Label());
        var panel = new RestoreDataPanel { animator = animator, photoImage = photo, usernameText = MultiText.Of(name), restoreBtn = restore, nonRestoreBtn = new TButton() };
        var restoreButton = new Element("RestoreBtn") { Components = { new HitArea(), restore } }.At(System.Numerics.Vector2.Zero, 100, 100, 300, 120, System.Numerics.Vector2.Zero);
        Scenes.Active!.Add(new Element("Panel") { Components = { panel, animator, animator.myAnimator }, Children = { new Element("Photo") { Components = { photo } }, new Element("Username") { Components = { name } }, restoreButton } });
        PointerSystem.Install();
        var adopted = new List<string>();
        QueltMultiplayer_Template<QueltMultiplayer>.OnLogin = u => adopted.Add(u.uid);
        panel.Initialize(new QueltUser("first", "First"), null);
        // Sets the same panel up again without closing it. If the first set-up still listened to
        // the button, one tap would adopt "first" as well, or "second" twice, instead of exactly
        // ["second"].
        panel.Initialize(new QueltUser("second", "Second"), null);
        Frames.RunFor(1); // the panel takes taps once it has slid in
        Taps.Tap(restoreButton);
        // Cleared before the asserts, so that a failing assert cannot leave this static handler
        // behind for later tests.
        QueltMultiplayer_Template<QueltMultiplayer>.OnLogin = null;
        Assert.Equal(["second"], adopted);
        Assert.Equal("second", start.Profile.User!.uid);
    }
}
