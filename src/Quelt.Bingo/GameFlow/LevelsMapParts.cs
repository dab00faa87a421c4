namespace Quelt.Bingo.GameFlow;

/// <summary>What the levels map's scene hands the map's layout: the map's host and the scene's own back button.</summary>
public sealed record LevelsMapParts(Element Map, Element Back);
