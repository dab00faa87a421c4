using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Themes;

/// <summary>
/// Puts the current theme's background into an image when enabled, and shows its own default picture while none
/// is shown; disabling lets the background go. Each kind registers its uses under its own fixed id.
/// </summary>
public class ThemeBackgroundSwitcherADDR : Component
{
    public Sprite? defaultBack;
    public required Image imageToChange;
    public string guid = "";

    public virtual string myGUID => "ThemeBackgroundSwitcherADDR";

    /// <summary>Which of the theme's pictures this screen shows.</summary>
    public virtual string backgroundKey => ThemeBackgroundADDRManager.BackgroundKey;

    protected override void OnEnable()
    {
        Show(defaultBack);
        StartRoutine(UpdateAfterLoading(null));
    }

    public void UpdateTheme(ThemeItem? theme = null) => StartRoutine(UpdateAfterLoading(theme));

    System.Collections.IEnumerator UpdateAfterLoading(ThemeItem? theme)
    {
        theme ??= ThemeManager.GetTheme();
        if (LoadingScreenManager_Template.isActive) yield return null;
        if (theme != null) ThemeBackgroundADDRManager.GetBackgroundSync(theme.themeID, backgroundKey, Answer, guid);
    }

    void Answer(string user, Sprite sprite)
    {
        guid = user;
        if (Element.IsLive) Show(sprite);
    }

    protected override void OnDisable()
    {
        Show(defaultBack);
        if (ThemeManager.GetTheme() is { } theme) ThemeBackgroundADDRManager.Release(theme.themeID, backgroundKey, guid);
    }

    void Show(Sprite? sprite)
    {
        imageToChange.Sprite = sprite;
        imageToChange.Enabled = sprite != null;
    }
}
