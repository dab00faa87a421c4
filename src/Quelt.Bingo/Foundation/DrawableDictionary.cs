namespace Quelt.Bingo.Foundation;

/// <summary>Marker base of the dictionaries that settings and save files can hold.</summary>
public abstract class DrawableDictionary;
