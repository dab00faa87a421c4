using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Core;

/// <summary>One entry of "AdModules": a module by name, whether it runs, its group and its order in the group.</summary>
public sealed class AdModuleLink
{
    /// <summary>The attached module; set when the app loads, never saved.</summary>
    [NonSerialized] public AdModule? module;

    public string moduleName = "";
    public bool active;
    public int order = 10;
    public AdModuleType type;
    [SerializeField] long updatedAt;
    public bool outdated;

    /// <summary>An empty entry, for the settings reader.</summary>
    public AdModuleLink() => updatedAt = PackedDate.Pack(WallClock.LocalNow);

    public AdModuleLink(string name, bool active, AdModuleType type, int order = 10) : this()
    {
        moduleName = name;
        this.active = active;
        this.type = type;
        this.order = order;
    }

    public DateTime UpdatedAt { get => PackedDate.Unpack(updatedAt); set => updatedAt = PackedDate.Pack(value); }

    public override string ToString() => $"{moduleName} ({type}, {order}{(active ? "" : ", inactive")})";
}
