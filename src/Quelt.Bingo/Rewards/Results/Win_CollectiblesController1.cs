/*
 * Lights one slot for each collectible up to a given count, and hides the pieces both at set-up
 * and at teardown.
 */
namespace Quelt.Bingo.Rewards.Results;

/// <summary>The collectible slots of the room panel: one lit slot per collectible the game earned.</summary>
public sealed class Win_CollectiblesController1 : Component
{
    public Element[] Positioners = [];
    public Element[] Collectibles = [];
    public List<Element> CollectiblesInUse = [];
    public bool nowait;

    public void InitCollectibles(int count)
    {
        CollectiblesInUse = [];
        // A count of 2 with five slots lights indexes 0 and 1; a count above five lights all five,
        // and zero lights none.
        for (var i = 0; i < Positioners.Length; i++) Positioners[i].SetActive(i < count);
        foreach (var piece in Collectibles) piece.SetActive(false);
    }

    public void DestroyAllCollectibles()
    {
        nowait = true;
        StopAllRoutines();
        nowait = false;
        foreach (var piece in CollectiblesInUse) piece.SetActive(false);
        CollectiblesInUse.Clear();
    }
}
