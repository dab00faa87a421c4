/*
 * Turns a tile's state into its sprite, its number, whether it can be tapped and whether it
 * pulses. The base class stores the state and calls InitializeTileState; OnEnable later restores
 * only the pulse from that stored state.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Engine.Rendering;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.LevelsMenu;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

public sealed class TileButtonSlate : TileButtonSlate_Template
{
    public required TButton myButton;
    public required IStateAnimator TmpltAnimator;

    static UnlockLevelModeEnum Mode => GameFlow.gameBehaviour?.UnlockLevelMode ?? UnlockLevelModeEnum.NextLevel;

    public override void InitializeTileState(TileState tileState)
    {
        StopPulse();
        switch (tileState.State)
        {
            case TileStateEnum.Locked:
                SetImage(TileLockedImg);
                myButton.Interactable = false;
                break;
            case TileStateEnum.Unlocked:
                var done = tileState.CompletedLevels().Count;
                // With three sprites, 0, 1 or 2 beaten levels pick that index and 5 still picks
                // index 2. An empty array yields null, which SetImage ignores, keeping the current
                // picture.
                SetImage(TileUnlockedImgs.Length == 0 ? null : TileUnlockedImgs[Math.Min(done, TileUnlockedImgs.Length - 1)]);
                myButton.Interactable = true;
                StartPulse();
                break;
            case TileStateEnum.Beated:
                SetImage(TileBeatedImg);
                myButton.Interactable = Mode != UnlockLevelModeEnum.NextLevelForced;
                break;
        }
        LevelText.Text = TileNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void SetImage(Sprite? sprite)
    {
        if (sprite != null) TileImage.Sprite = sprite;
    }

    protected override void OnEnable()
    {
        // Until the map has supplied a state there is nothing to restore.
        if (myState == null) return;
        if (myState.State == TileStateEnum.Unlocked) StartPulse();
        else StopPulse();
    }

    void StartPulse()
    {
        // At half speed, LoopAnimator's 1.2 second pulse takes 2.4 seconds.
        TmpltAnimator.Speed = 0.5f;
        TmpltAnimator.Play(LoopAnimator.LowPulseLoop);
    }

    void StopPulse()
    {
        TmpltAnimator.Play(LoopAnimator.None);
        TmpltAnimator.Play(LoopAnimator.None);
    }
}
