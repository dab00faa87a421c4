namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Reserved for losses of connection during a match. Matches are judged on this device, so it only notes focus
/// losses; nothing pauses the caller for a lost connection.
/// </summary>
public sealed class DisconnectManager : GC_Satellite
{
    public bool retrying;
    public bool outOfFocusCheck;

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        retrying = false;
        outOfFocusCheck = false;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused) outOfFocusCheck = true;
    }
}
