namespace Quelt.Bingo.RemoteConfig;

/// <summary>The model answered for a side load: it stands for no key.</summary>
public sealed class RemoteConfigModel_Empty : RemoteConfigModel
{
    public const string RC_KEY = "Empty";
    public override string key => RC_KEY;
}
