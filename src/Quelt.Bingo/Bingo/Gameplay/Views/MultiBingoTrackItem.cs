/*
 * Shows a slot as ticked or open by switching its elements, with a squash only on the change to
 * ticked.
 */
namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>One slot of a track: open, or ticked.</summary>
public sealed class MultiBingoTrackItem : Component
{
    public required Element CheckGO, ActiveGO, InactiveGO;

    public bool Checked { get; private set; }

    public void SetCheck(bool check)
    {
        // Compared before Checked is overwritten, so repeated ticks stay still.
        var popped = check && !Checked;
        Checked = check;
        CheckGO.SetActive(check);
        InactiveGO.SetActive(check);
        ActiveGO.SetActive(!check);
        if (popped && CheckGO.IsLive) StartRoutine(Style.Motion.Squash(CheckGO, 0.25f));
    }
}
