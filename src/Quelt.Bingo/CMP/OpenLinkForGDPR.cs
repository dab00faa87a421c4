using Quelt.Platform.Device;

namespace Quelt.Bingo.CMP;

/// <summary>A button's action that only opens the terms page.</summary>
public sealed class OpenLinkForGDPR : Component
{
    public void OpenLink() => UrlOpener.Open(TermsSettings.Current.Address());
}
