namespace Quelt.Bingo.RemoteConfig;

/// <summary>A typed model of one remote-configuration key, parsed whole from the key's JSON text.</summary>
public abstract class RemoteConfigModel
{
    /// <summary>The key the model is parsed from.</summary>
    public abstract string key { get; }
}
