namespace Quelt.Bingo.Progression;

/// <summary>A room's level and collectibles into it, derived from the saved count; never saved itself.</summary>
public readonly record struct RoomProgression(string roomID, int collectibles, int amountOfLevels, int collectiblesPerLevel)
{
    /// <summary>Completed levels, 0-based; the views show it plus 1.</summary>
    public int currentLevel => collectiblesPerLevel == 0 ? 0 : (int)MathF.Floor(collectibles / (float)collectiblesPerLevel);

    public int currentCollectibles => collectibles > 0 && collectiblesPerLevel > 0 ? collectibles % collectiblesPerLevel : 0;

    public bool maxed => collectibles == amountOfLevels * collectiblesPerLevel;

    public (int level, int collectibles) Current => (currentLevel, currentCollectibles);

    public int TotalCollectibles => collectibles;
    public int CurrentLevel => currentLevel;
    public int CurrentCollectibles => currentCollectibles;
    public int Parameters_AmountOfLevels => amountOfLevels;
    public int Parameters_CollectiblesPerLevel => collectiblesPerLevel;
    public int Parameters_MaximumAmountOfCollectibles => amountOfLevels * collectiblesPerLevel;
    public bool Maxed => maxed;
}
