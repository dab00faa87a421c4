using Quelt.Bingo.Bingo.Match;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Bingo.Gameplay;

public enum EventPlayerCallEnum
{
    Bingo = 0,
}

/// <summary>
/// One bingo in a match, whoever made it: the local player, another player online, or a planned bot bingo. The
/// same record goes over the wire to the other players and into the session file; its eight keys and their order
/// are the wire form, so the field order below must not change.
/// </summary>
public struct EventPlayerCall : IEquatable<EventPlayerCall>
{
    const float delayMultiplier = 1000f;

    public string innerID;

    /// <summary>Milliseconds between the ball call and the claim.</summary>
    public int delay;

    /// <summary>The player's user id; a game-sprite bot's picture name; empty for other bots.</summary>
    public string userID;

    /// <summary>
    /// The ball index of the event: balls called minus one for a local claim, the due count for a planned bot bingo.
    /// </summary>
    public int ballCall;

    public string photoURL;
    public string username;
    public EventPlayerCallEnum eventType;
    public bool IsSpriteBot;

    public EventPlayerCall(string userID, string photoURL, string username, int ballIndex, EventPlayerCallEnum type,
        float delaySeconds, bool isSpriteBot = false)
    {
        innerID = GenerateEventID();
        delay = ToMilliseconds(delaySeconds);
        this.userID = userID ?? "";
        ballCall = ballIndex;
        this.photoURL = photoURL ?? "";
        this.username = username ?? "";
        eventType = type;
        IsSpriteBot = isSpriteBot;
    }

    /// <summary>A match participant's event; a bot's picture travels with it, but not over the wire.</summary>
    public EventPlayerCall(BingoPlayer player, int ballIndex, EventPlayerCallEnum type, float delaySeconds)
        : this(player.UserID, player.photoURL, player.username, ballIndex, type, delaySeconds, player.isBotWithSprite)
    {
        BotSprite = player.BotSprite;
    }

    /// <summary>The bot's picture when the planner already had it; not saved, not sent.</summary>
    public Sprite? BotSprite { readonly get; set; }

    public readonly float Delay => delay <= 0 ? 0 : delay / delayMultiplier;
    public readonly string UserID => userID ?? "";
    public readonly int BallCall => ballCall;
    public readonly string PhotoURL => photoURL ?? "";
    public readonly string Username => username ?? "";
    public readonly EventPlayerCallEnum EventType => eventType;

    public void SetDelay(float seconds) => delay = ToMilliseconds(seconds);

    static int ToMilliseconds(float seconds)
    {
        float product = seconds * delayMultiplier;
        return (int)MathF.Round(product, MidpointRounding.ToEven);
    }

    /// <summary>The local time in ticks as lower-case hex, then five digits of a new GUID.</summary>
    public static string GenerateEventID()
    {
        var guid = GameRandom.NewGuid().ToString("N");
        return WallClock.LocalNow.Ticks.ToString("x") + guid.Substring(26, 5);
    }

    public readonly bool Equals(EventPlayerCall other) =>
        ballCall == other.ballCall && eventType == other.eventType &&
        string.Equals(username, other.username, StringComparison.Ordinal) &&
        string.Equals(innerID, other.innerID, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is EventPlayerCall other && Equals(other);

    public override readonly int GetHashCode() =>
        (ballCall + eventType.ToString() + username + innerID).GetHashCode(StringComparison.Ordinal);

    public static bool operator ==(EventPlayerCall a, EventPlayerCall b) => a.Equals(b);
    public static bool operator !=(EventPlayerCall a, EventPlayerCall b) => !a.Equals(b);

    public override readonly string ToString() => $"{username} bingo at ball {ballCall} (+{Delay}s)";
}
