/*
 * Checks how a database path maps to the record that stores it. RecordOf cuts a path back to its
 * match, room game or user, IsGroup recognises the nodes above records, and GroupsAbove lists
 * those ancestors.
 */
using Quelt.Platform.Database;

namespace Quelt.Platform.Tests.Database;

public sealed class RecordLayoutTests
{
    /// <summary>
    /// "Matches" counts only below a room: under users/u1 it is ordinary data of that user. A path
    /// of no known form, such as production/m/events/k, falls back to its first two segments.
    /// </summary>
    [Theory]
    [InlineData("production/RoomMatchmaking/r1/Matches/g1/events/k", "production/RoomMatchmaking/r1/Matches/g1")]
    [InlineData("production/RoomMatchmaking/r1/Matches/g1", "production/RoomMatchmaking/r1/Matches/g1")]
    [InlineData("production/RoomMatchmaking/r1/currentGame/amountOfHumans", "production/RoomMatchmaking/r1/currentGame")]
    [InlineData("production/users/u1/lastConnection", "production/users/u1")]
    [InlineData("production/users/u1/Matches/x/y", "production/users/u1")]
    [InlineData("production/m/events/k", "production/m")]
    public void A_node_lies_in_the_record_of_its_match_room_or_user(string path, string record)
    {
        Assert.Equal(record, RecordLayout.RecordOf(path));
        Assert.False(RecordLayout.IsGroup(path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("production")]
    [InlineData("production/users")]
    [InlineData("production/RoomMatchmaking")]
    [InlineData("production/RoomMatchmaking/r1")]
    [InlineData("production/RoomMatchmaking/r1/Matches")]
    public void Nodes_above_records_are_groups_that_keep_their_own_value_apart(string path)
    {
        Assert.True(RecordLayout.IsGroup(path));
        Assert.Equal(path, RecordLayout.RecordOf(path));
    }

    [Fact]
    public void The_groups_above_a_match_reach_the_root()
    {
        // The order is part of the check: nearest group first, ending with the empty path of the
        // root.
        Assert.Equal(["production/RoomMatchmaking/r1/Matches", "production/RoomMatchmaking/r1", "production/RoomMatchmaking", "production", ""],
            RecordLayout.GroupsAbove("production/RoomMatchmaking/r1/Matches/g1"));
    }
}
