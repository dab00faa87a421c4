/*
 * Runs the step that adapts a version 2 profile to version 3 and checks the registered flag and
 * the user afterwards, for several mixes of stored user, earlier flag and guest maker. The guest
 * maker is a static delegate on Profile, so Dispose clears it to keep it out of the next test.
 */
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Tests.Player;

[Collection("engine")]
public sealed class ProfileMigrationTests : IDisposable
{
    public void Dispose() => Profile.CreateNewOfflineGuestUser = null;

    [Theory]
    // stored user id, registered before, a guest can be made, registered after
    [InlineData("u1", false, false, true)]
    [InlineData(null, false, true, true)]
    [InlineData(null, false, false, false)]
    [InlineData(null, true, false, true)]
    [InlineData("", true, false, true)]
    public void The_user_step_registers_a_profile_that_has_or_gets_a_user_and_never_unregisters_one(
        string? uid, bool registeredBefore, bool guestMaker, bool registeredAfter)
    {
        var profile = new Profile(2) { UserRegistered = registeredBefore };
        if (uid != null) profile.User = new QueltUser(uid, "Guest");
        if (guestMaker) Profile.CreateNewOfflineGuestUser = () => profile.User = new QueltUser("guest-1", "Guest");

        new PlayerRecords().AdaptGame(profile, 3);

        Assert.Equal(registeredAfter, profile.UserRegistered);
        // An empty id counts as no user: GetCurrentUser must give null although a user object is
        // stored.
        Assert.Equal(guestMaker || !string.IsNullOrEmpty(uid), profile.GetCurrentUser() != null);
    }
}
