using System.Diagnostics.CodeAnalysis;
using System.Collections;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// A pop-up that counts down while it waits for the connection: Yes as soon as it is back, No when the time is up.
/// </summary>
public sealed class PopUpDisconnect : PopUpObject
{
    public required MultiText CounterText;

    /// <summary>The countdown on the plain modal's parts, its seconds shown in <paramref name="counterText"/>.</summary>
    [SetsRequiredMembers]
    public PopUpDisconnect(ModalParts parts, MultiText counterText) : base(parts) => CounterText = counterText;

    Routine? countDown;

    /// <summary>Whether the connection is back; the match layer's test by default.</summary>
    public static Func<bool> Connected { get; set; } = () => BingoUtils.isInternetConnection;

    public override void Show(PopUpPreset pc, Action<PopUpResponse>? response)
    {
        base.Show(pc, response);
        // A reused object counts for its latest show only: an earlier countdown must not answer this one.
        countDown?.Stop();
        countDown = StartRoutine(CountDown());
    }

    IEnumerator CountDown()
    {
        var time = RemoteConfigManager.GeneralGameplay?.MaxRetryTimeBeforeDisconnect ?? 15;
        SetCounter(time);
        for (var counter = 0; counter < time;)
        {
            // Real seconds: the pop-up may stop game time while it is open.
            yield return Wait.RealSeconds(1);
            if (!InUse) yield break;
            counter++;
            SetCounter(time - counter);
            if (!Connected()) continue;
            ButtonYes();
            yield break;
        }
        ButtonNo();
    }

    void SetCounter(int seconds) => CounterText.text = GameArt.Decimal(seconds);
}
