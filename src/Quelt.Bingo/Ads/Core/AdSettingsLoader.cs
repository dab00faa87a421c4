namespace Quelt.Bingo.Ads.Core;

/// <summary>Loads the settings asset at a resource path as the given type and hands it, or null, to the callback.</summary>
public delegate void AdSettingsLoader(string path, Type type, Action<object?> callback);
