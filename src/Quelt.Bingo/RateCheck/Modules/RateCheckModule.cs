using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.RateCheck.Modules;

/// <summary>What a rating sub-module gets when it starts.</summary>
public sealed class RateCheckModuleInitParameters(RateCheckManager manager, Action callback, SettingsAssetLoader? loader, RateCheckAppFocusHelper focusHelper)
{
    public RateCheckManager ManagerInstance { get; } = manager;

    /// <summary>Reports the sub-module ready.</summary>
    public Action Callback { get; } = callback;

    public SettingsAssetLoader? SettingsAssetLoader { get; } = loader;

    public RateCheckAppFocusHelper focusHelper { get; } = focusHelper;
}

/// <summary>One means of asking for a rating, started by the rating request's own module manager.</summary>
public abstract class RateCheckModule
{
    public abstract string ModuleName { get; }

    public abstract bool IsActive { get; }

    public abstract void Initialize(RateCheckModuleInitParameters parameters);
}
