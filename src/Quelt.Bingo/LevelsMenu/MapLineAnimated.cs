namespace Quelt.Bingo.LevelsMenu;

/// <summary>Marks a path line that is animated; it has no behaviour of its own.</summary>
public sealed class MapLineAnimated : Component;
