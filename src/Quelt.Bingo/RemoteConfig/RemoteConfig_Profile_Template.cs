using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>The cache of the last applied models, saved to its own encrypted file.</summary>
public abstract class RemoteConfig_Profile_Template : Data<RemoteConfig_Profile>
{
    public bool UpdatedFirstTime;
    public RC_RawString_RCSettings? RawStrings;

    public override string SAVE_FILE => "cloud_data";

    protected override string RecordTypeName => "RemoteConfig." + nameof(RemoteConfig_Profile);

    /// <summary>Puts a model into the field of its key; false when the key has no field here.</summary>
    public virtual bool SetSetting(RemoteConfigModel item)
    {
        if (item.key != RC_RawString_RCSettings.RC_KEY) return false;
        RawStrings = item as RC_RawString_RCSettings;
        return true;
    }
}
