using System.Collections;
using System.Globalization;
using System.Numerics;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Player;

/// <summary>
/// The rank bar: the rank, the experience within it as a bar and as "exp/threshold", animated on every experience
/// event. Its scale, threshold and starting value are taken afresh for each event, so after a rank-up the bar is
/// drawn against the new rank's threshold. Hooks: enabling sets the bar at once and subscribes; disabling
/// unsubscribes, and a main bar gives up its place.
/// </summary>
public sealed class UIProgressionSystem : Component
{
    public const string PlayerInfoPopUp = "PlayerInfoPopUp";

    static UIProgressionSystem? _instance;

    public required Label _levelText;
    public required Element _expImage;
    public float _animatedTime = 0.5f;
    public bool isMainProgressionUI;
    public float bar_init_offset;
    public required Label exp_text;

    float _expWidth;
    int currentExp_cache;
    int maxExp_cache = 100;
    Routine? fill;

    // The bar's rectangle is known only after the first layout; until then the width waits.
    bool widthPending;

    /// <summary>Opens a pop-up by alias: the pop-up framework's advanced pop-ups.</summary>
    public static Action<string> OpenPopUp { get; set; } = PopUps.PopUp_Template.ShowAdvancedPopUp;

    public static UIProgressionSystem? Main => _instance;

    public static Vector2? GetLevelPosition() => _instance?._levelText.Element.WorldPosition;

    public static Label? GetLevelText() => _instance?._levelText;

    public static void OpenPlayerInfoPopUp() => OpenPopUp(PlayerInfoPopUp);

    static int Threshold => RemoteConfigManager.ExperienceSettings?.EXP_TO_NEXT_LEVEL ?? 0;

    float ParentWidth => _expImage.Parent?.LocalRect.Width ?? 0;

    protected override void OnEnable()
    {
        if (isMainProgressionUI && !_instance.IsAlive()) _instance = this;
        var profile = Profile.instance;
        var exp = profile?._currentExp ?? 0;
        var rank = profile?._currentRank ?? 1;
        TakeScale();
        SetWidth(WidthFor(exp));
        widthPending = ParentWidth <= 0;
        SetRank(rank);
        SetExpText(exp, Threshold);
        currentExp_cache = exp;
        maxExp_cache = Threshold;
        GEvent_Data_Exp.UnregisterListener(OnExperience);
        GEvent_Data_Exp.RegisterListener(OnExperience);
    }

    protected override void OnDisable()
    {
        GEvent_Data_Exp.UnregisterListener(OnExperience);
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        if (!widthPending || ParentWidth <= 0 || fill != null) return;
        widthPending = false;
        TakeScale();
        SetWidth(WidthFor(Profile.instance?._currentExp ?? 0));
    }

    void TakeScale()
    {
        var threshold = Threshold;
        _expWidth = threshold > 0 ? (ParentWidth - bar_init_offset) / threshold : 0;
    }

    float WidthFor(int exp) => Math.Min(ParentWidth, _expWidth * exp + bar_init_offset);

    void OnExperience(GEvent_Data_Exp e)
    {
        if (!Element.IsLive) return;
        TakeScale();
        var targetExp = e.newLevel ? Threshold : e.exp;
        fill?.Stop();
        fill = StartRoutine(Fill(WidthFor(targetExp), e.level, e.newLevel, e.exp));
    }

    IEnumerator Fill(float target, int level, bool newLevel, int exp)
    {
        var t = 0f;
        var start = _expImage.Size.X;
        var from = currentExp_cache;
        var threshold = Threshold;
        while (t < 1)
        {
            t += Time.DeltaTime / _animatedTime;
            var k = Math.Clamp(t, 0, 1);
            SetWidth(start + (target - start) * k);
            SetExpText((int)MathF.Floor((exp - from) * k + from), threshold);
            yield return null;
        }
        SetExpText(exp, Threshold);
        if (newLevel)
        {
            _levelText.Element.Scale = new Vector2(1.25f, 1.25f);
            yield return Wait.Seconds(0.5f);
            _levelText.Element.Scale = Vector2.One;
        }
        SetWidth(newLevel ? 0 : target);
        SetRank(level);
        currentExp_cache = exp;
        maxExp_cache = threshold;
        fill = null;
    }

    void SetWidth(float width)
    {
        _expImage.Size = new Vector2(width, _expImage.Size.Y);
    }

    void SetRank(int rank)
    {
        _levelText.Text = rank.ToString(CultureInfo.InvariantCulture);
    }

    void SetExpText(int exp, int threshold)
    {
        exp_text.Text = exp.ToString(CultureInfo.InvariantCulture) + "/" + threshold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bar's width now (tests read it).</summary>
    public float BarWidth => _expImage.Size.X;

    public int ShownThreshold => maxExp_cache;
}
