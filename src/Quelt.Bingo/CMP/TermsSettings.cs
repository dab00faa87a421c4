namespace Quelt.Bingo.CMP;

/// <summary>The terms page of the build (content/settings/TermsSettings.json).</summary>
public sealed class TermsSettings
{
    public const string AssetPath = "TermsSettings";

    /// <summary>A web address, or a path under the content folder for a page shipped with the game.</summary>
    public string termsURL = "";

    /// <summary>The address to open: a shipped page becomes a file address.</summary>
    public string Address()
    {
        if (Uri.TryCreate(termsURL, UriKind.Absolute, out var absolute) && absolute.Scheme is "http" or "https" or "file") return absolute.AbsoluteUri;
        return new Uri(Path.GetFullPath(AppPaths.Content(termsURL))).AbsoluteUri;
    }

    static TermsSettings? current;

    public static TermsSettings Current => current ??= Foundation.SettingsAssets.Load<TermsSettings>(AssetPath) ?? new TermsSettings();
}
