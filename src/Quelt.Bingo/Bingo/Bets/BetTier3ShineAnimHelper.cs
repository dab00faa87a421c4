namespace Quelt.Bingo.Bingo.Bets;

/// <summary>The top tier's shine: its shine pictures replace the plain ones while a band of light sweeps across.</summary>
public sealed class BetTier3ShineAnimHelper : Component
{
    public List<Element> imgs = [];
    public List<Element> imgs_shine = [];
    public ShineAnimation Animation = new();

    public void SetShineActive(bool active)
    {
        foreach (var i in imgs) i.SetActive(!active);
        foreach (var i in imgs_shine) i.SetActive(active);
    }

    public void ANIMATOR_SHINE_BETTIER()
    {
        SetShineActive(true);
        StartRoutine(Animation.Sweep(() => SetShineActive(false)));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        SetShineActive(false);
    }
}
