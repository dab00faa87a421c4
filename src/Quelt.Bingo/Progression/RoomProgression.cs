namespace Quelt.Bingo.Progression;

/// <summary>A room's progression as read now: the level reached and the collectibles into the next one.</summary>
public readonly record struct RoomProgression(string roomID, int collectibles, int amountOfLevels, int collectiblesPerLevel)
{
    public int TotalCollectibles => collectibles;

    /// <summary>Completed levels, 0-based (views show it plus 1).</summary>
    public int CurrentLevel => collectiblesPerLevel <= 0 ? 0 : (int)MathF.Floor(collectibles / (float)collectiblesPerLevel);

    public int CurrentCollectibles => collectibles > 0 && collectiblesPerLevel > 0 ? collectibles % collectiblesPerLevel : 0;

    public int Parameters_AmountOfLevels => amountOfLevels;

    public int Parameters_CollectiblesPerLevel => collectiblesPerLevel;

    public int Parameters_MaximumAmountOfCollectibles => amountOfLevels * collectiblesPerLevel;

    public bool Maxed => collectibles == Parameters_MaximumAmountOfCollectibles;

    public (int level, int collectibles) Current => (CurrentLevel, CurrentCollectibles);
}
