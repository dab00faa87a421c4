/*
 * Fixes three contracts of EventPlayerCall: how a delay in seconds is stored, what makes two calls
 * equal, and what its serialized form looks like.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

[Collection("engine")]
public class EventPlayerCallTests
{
    /// <summary>
    /// 2.5 ms rounds to 2 and 3.5 ms to 4, the even neighbour each time. A negative delay is stored
    /// as it is, at -1000, but reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(0.0025f, 2, 0.002f)]
    [InlineData(0.0035f, 4, 0.004f)]
    [InlineData(1.25f, 1250, 1.25f)]
    [InlineData(-1f, -1000, 0f)]
    public void Delays_are_whole_milliseconds_halves_to_even(float seconds, int stored, float readBack)
    {
        var e = new EventPlayerCall("u", "", "U", 3, EventPlayerCallEnum.Bingo, seconds);
        Assert.Equal(stored, e.delay);
        Assert.Equal(readBack, e.Delay, 0.0001f);
    }

    [Fact]
    public void Equality_is_ball_type_name_and_identity()
    {
        var a = new EventPlayerCall("u", "http://a", "U", 3, EventPlayerCallEnum.Bingo, 1);
        // The assignment carries the identity over, so changing the other fields keeps the two
        // equal, while constructing again with the same arguments gives a different identity.
        var b = a;
        b.delay = 999;
        b.userID = "other";
        b.photoURL = "";
        b.IsSpriteBot = true;
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new EventPlayerCall("u", "http://a", "U", 3, EventPlayerCallEnum.Bingo, 1));
    }

    [Fact]
    public void The_wire_form_keeps_its_eight_keys_in_order_and_missing_keys_default()
    {
        var json = FieldJson.Serialize(new EventPlayerCall("u", "p", "U", 3, EventPlayerCallEnum.Bingo, 1, isSpriteBot: true));
        var keys = Json.Parse(json).Keys;
        Assert.Equal(["innerID", "delay", "userID", "ballCall", "photoURL", "username", "eventType", "IsSpriteBot"], keys);
        var partial = FieldJson.Deserialize<EventPlayerCall>("""{"username":"U","ballCall":4}""");
        // A missing user ID must read as an empty string, not null.
        Assert.Equal((0, "", false, 4), (partial.delay, partial.UserID, partial.IsSpriteBot, partial.BallCall));
    }
}
