namespace Quelt.Bingo.RemoteConfig;

/// <summary>When the finish banner plays ("finishGameAnimation" of the gameplay settings).</summary>
public sealed class FinishGameAnimationRCSettings
{
    /// <summary>Whether the banner plays when a game finishes.</summary>
    public bool whenGameFinishes = true;
    /// <summary>Whether the banner plays when none of the player's cards is still in play before the game ends (the early finish).</summary>
    public bool whenEarlyFinish = true;

    public bool WhenGameFinishes => whenGameFinishes;
    public bool WhenEarlyFinish => whenEarlyFinish;
}
