using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Caller;

/// <summary>
/// The in-game control that cycles the caller's speed through the configured steps; its indicators fill up to the
/// current speed. Hidden for the whole game screen when fewer than two speeds are configured.
/// </summary>
public sealed class GameSpeedButton : GC_Satellite
{
    public const int Max_Speeds_Steps = 4;

    /// <summary>The player pressed the speed button.</summary>
    public sealed class GEvent_GameSpeedChanged : GEvent<GEvent_GameSpeedChanged>;

    /// <summary>Indicator i stands for speed index i.</summary>
    public List<Element> speedGos = [];

    /// <summary>Shows the current multiplier, as "x1.5".</summary>
    public required Label Label;

    /// <summary>The session whose speed is shown; the game screen's when none is given.</summary>
    public LevelSession? Session { get => session ?? ls; set => session = value; }

    LevelSession? session;

    protected override void Initialize(GEvent_GC_InitializeSatellites e)
    {
        base.Initialize(e);
        RefreshIndicators();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshIndicators();
        if (RulesConfig.GameSpeeds is not { Count: >= 2 }) Element.SetActive(false);
    }

    public void IncreaseSpeed()
    {
        new GEvent_GameSpeedChanged().FireEvent();
        RefreshIndicators();
    }

    void RefreshIndicators()
    {
        foreach (var indicator in speedGos) indicator.SetActive(false);
        var count = Math.Min(RulesConfig.GameSpeeds?.Count ?? 0, speedGos.Count);
        var speed = Session?.GameSpeed ?? 0;
        for (var i = 0; i < count; i++) speedGos[i].SetActive(i <= speed);
        Quelt.Bingo.Localization.NumberText.ShowDecimal(Label, BallCallerManager.CallerSpeed, "x");
    }
}
