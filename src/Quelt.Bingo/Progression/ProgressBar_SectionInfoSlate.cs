namespace Quelt.Bingo.Progression;

/// <summary>The pictures of a level section's info lines.</summary>
public static class ProgressBar_SectionInfoSlate
{
    public const string PROGBAR_IMG_PREFIX = "Prog_";
    public const string BINBOG_IMG = "Prog_Bingo";
}
