using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.RemoteConfig;

/// <summary>A typed model of one remote-configuration key, parsed whole from the key's JSON text.</summary>
public abstract class RemoteConfigModel
{
    /// <summary>The key the model is parsed from.</summary>
    public abstract string key { get; }
}

/// <summary>The model answered for a side load: it stands for no key.</summary>
public sealed class RemoteConfigModel_Empty : RemoteConfigModel
{
    public const string RC_KEY = "Empty";
    public override string key => RC_KEY;
}
