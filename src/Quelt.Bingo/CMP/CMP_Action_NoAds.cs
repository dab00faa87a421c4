namespace Quelt.Bingo.CMP;

/// <summary>Switches ads off for the rest of the run.</summary>
public sealed class CMP_Action_NoAds : CMP_Action
{
    /// <summary>The consent's no-ads flag of this run; never cleared once set.</summary>
    public static bool NoAds { get; private set; }

    public override bool Repeatable => false;

    protected override void doAction()
    {
        NoAds = true;
        Player.Profile_Template.NoAdsByConsent = true;
    }

    internal static void Reset()
    {
        NoAds = false;
        Player.Profile_Template.NoAdsByConsent = false;
    }
}
