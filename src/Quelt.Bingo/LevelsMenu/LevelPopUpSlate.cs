/*
 * Dresses one level button from its level's state: the number, the star picture and whether it can
 * be pressed.
 */
using Quelt.Bingo.UI;

namespace Quelt.Bingo.LevelsMenu;

public sealed class LevelPopUpSlate : LevelPopUpSlate_Template
{
    public required TButton Button;
    public required Label NumberText;

    public override void Initialize(int indexNumber, Action<int> listener, LevelState state)
    {
        base.Initialize(indexNumber, listener, state);
        Deselect();
        // The index counts from zero, so index 0 shows "1".
        NumberText.Text = (indexNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Locked takes the default arm.
        ButtonImage.Sprite = state.State switch { LevelStateEnum.Beated => StarBeatedImg, LevelStateEnum.Unlocked => StarUnlockedImg, _ => StarLockedImg };
        Button.Interactable = state.State != LevelStateEnum.Locked;
    }
}
