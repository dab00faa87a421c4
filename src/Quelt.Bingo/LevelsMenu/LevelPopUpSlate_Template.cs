/*
 * Keeps a level button's index, ring and click listener; Initialize must run before Clicked has
 * anyone to tell, while Select and Deselect only switch the ring.
 */
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.LevelsMenu;

/// <summary>One level button of the level pop-up: a star by the level's state, a ring while selected.</summary>
public abstract class LevelPopUpSlate_Template : Component
{
    public required Element SelectedEffect;
    public required Image ButtonImage;
    public Sprite? StarLockedImg, StarUnlockedImg, StarBeatedImg;
    public int IndexNumber = -1;
    readonly List<Action<int>> onClick = [];

    public virtual void Clicked()
    {
        // Loops over a copy, so a handler may call Initialize, which clears the list, without
        // breaking the loop.
        foreach (var handler in onClick.ToArray()) handler(IndexNumber);
    }

    public virtual int Select()
    {
        SelectedEffect.SetActive(true);
        return IndexNumber;
    }

    public virtual void Deselect() => SelectedEffect.SetActive(false);

    public virtual void Initialize(int indexNumber, Action<int> listener, LevelState state)
    {
        IndexNumber = indexNumber;
        // Dropping earlier listeners keeps a slate initialized twice from reporting one click
        // twice.
        onClick.Clear();
        if (!onClick.Contains(listener)) onClick.Add(listener);
    }
}
