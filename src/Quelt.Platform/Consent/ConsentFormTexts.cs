namespace Quelt.Platform.Consent;

/// <summary>The consent form's words; the game gives them in the player's language.</summary>
public sealed record ConsentFormTexts(string Title, string Body, string AcceptAll, string EssentialOnly, string RefuseAll)
{
    public static ConsentFormTexts English { get; } = new(
        "Privacy choices",
        "This game stores its settings and logs on this computer only and sends nothing anywhere. Choose what its ads may use.",
        "Accept all",
        "Essential only",
        "Refuse");
}
