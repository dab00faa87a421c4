/*
 * Keeps a grid of slates in step with the numbers called in the session. A call event lights one
 * slate with animation, while fullUpdate resets the grid and replays the session's ball order
 * without animation. Slate index n - 1 holds number n, so nothing is lit unless the grid has
 * exactly 75 slates.
 */
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>The board of the 75 numbers: every called number lights up.</summary>
public sealed class CallHistorical : GC_Satellite_DisabledPanel
{
    public List<CallHistorical_Slate> gridSlates = [];
    List<BingoNumber>? callerList;

    protected override void Init()
    {
        if (gridSlates.Count == 75) fullUpdate();
        else BingoLog.Debug("CallHistorical does not have 75 texts");
    }

    protected override void OnEnable()
    {
        // Enabling redraws from the session, so the board does not depend on what it showed
        // before.
        if (Initialized && ls is not null) fullUpdate();
        base.OnEnable();
    }

    protected override void RegisterListeners() => GEvent_NumberCalled.RegisterListener(OnNumberCalled);

    protected override void UnRegisterListeners() => GEvent_NumberCalled.UnregisterListener(OnNumberCalled);

    void OnNumberCalled(GEvent_NumberCalled e)
    {
        if (gridSlates.Count != 75)
        {
            BingoLog.Debug("CallHistorical does not have 75 texts");
            return;
        }
        if (e.Number.Value is >= 1 and <= 75) gridSlates[e.Number.Value - 1].SetActive(true, animate: true);
    }

    public void fullUpdate()
    {
        if (ls is not { } session || gridSlates.Count != 75) return;
        for (var i = 0; i < 75; i++) gridSlates[i].Initialize(i + 1, false);
        callerList ??= BingoUtils.GenerateBallCallerList(session.Parameters.GameParameters?.BallCallerSeed ?? 0, true);
        // The session's index is the count of balls already called: at 3, entries 0 to 2 are lit,
        // and a 17 among them lights gridSlates[16].
        for (var k = 0; k < session.BallCallerList_CurentIndex && k < callerList.Count; k++)
        {
            var n = callerList[k].Value;
            if (n is >= 1 and <= 75) gridSlates[n - 1].SetActive(true, animate: false);
        }
    }
}
