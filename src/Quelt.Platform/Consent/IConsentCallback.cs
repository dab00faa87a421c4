namespace Quelt.Platform.Consent;

/// <summary>How the platform's consent service answers. It may call from any thread.</summary>
public interface IConsentCallback
{
    void OnError(int code, string text);

    /// <summary>The flow ended; <paramref name="json"/> holds the consent strings as a JSON object.</summary>
    void OnSuccess(string log, bool wasPopup, string json);

    /// <summary>The service knows whether it will show its form.</summary>
    void OnReady(bool wasPopup);

    /// <summary>The form is on screen, waiting for the player.</summary>
    void OnWaitingForUser();
}
