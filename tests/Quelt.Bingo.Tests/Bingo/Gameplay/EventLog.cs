/*
 * Collects gameplay events into one list per type, from construction until Dispose. A test creates
 * it before the action it checks, ideally in a using statement, and then reads the lists. Order is
 * kept within a list but not between lists.
 */
using Quelt.Bingo.Bingo.Gameplay.Events;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

/// <summary>Listens to the gameplay events a test cares about while it lives.</summary>
sealed class EventLog : IDisposable
{
    public readonly List<CardBoardNumberMarked_SCWrong> WrongDaubs = [];
    public readonly List<GEvent_CardBoardPlayerBingoCalled> Bingos = [];
    public readonly List<GEvent_CardBoardPlayerBingoCalled_HCWrong> WrongClaims = [];
    public readonly List<GEvent_CardBoardPenaltyApplied> Penalties = [];
    public readonly List<GEvent_EventCallRecieved> Received = [];
    public readonly List<GEvent_GameFinished> Finished = [];

    /// <summary>
    /// The registered delegates are kept so that Dispose can hand back the very ones the
    /// constructor registered.
    /// </summary>
    readonly CardBoardNumberMarked_SCWrong.EventListener wrong;
    readonly GEvent_CardBoardPlayerBingoCalled.EventListener bingo;
    readonly GEvent_CardBoardPlayerBingoCalled_HCWrong.EventListener wrongClaim;
    readonly GEvent_CardBoardPenaltyApplied.EventListener penalty;
    readonly GEvent_EventCallRecieved.EventListener received;
    readonly GEvent_GameFinished.EventListener finished;

    public EventLog()
    {
        // The list's own Add method is the listener, and the assignment inside the call stores
        // that delegate as it is registered.
        CardBoardNumberMarked_SCWrong.RegisterListener(wrong = WrongDaubs.Add);
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(bingo = Bingos.Add);
        GEvent_CardBoardPlayerBingoCalled_HCWrong.RegisterListener(wrongClaim = WrongClaims.Add);
        GEvent_CardBoardPenaltyApplied.RegisterListener(penalty = Penalties.Add);
        GEvent_EventCallRecieved.RegisterListener(received = Received.Add);
        GEvent_GameFinished.RegisterListener(finished = Finished.Add);
    }

    /// <summary>
    /// Registration is static, so a log left undisposed would stay registered and go on collecting
    /// events from later tests.
    /// </summary>
    public void Dispose()
    {
        CardBoardNumberMarked_SCWrong.UnregisterListener(wrong);
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(bingo);
        GEvent_CardBoardPlayerBingoCalled_HCWrong.UnregisterListener(wrongClaim);
        GEvent_CardBoardPenaltyApplied.UnregisterListener(penalty);
        GEvent_EventCallRecieved.UnregisterListener(received);
        GEvent_GameFinished.UnregisterListener(finished);
    }
}
