using System.Collections;

namespace Quelt.Bingo.UI;

/// <summary>A frame counter that hides itself at once; its routine would show frames per second.</summary>
#pragma warning disable CS8981 // The given name is kept.
public sealed class fps : Component
#pragma warning restore CS8981
{
    public required Label texto;

    protected override void Awake() => Element.SetActive(false);

    public IEnumerator FPSCOUNTER()
    {
        while (true)
        {
            texto.Text = (1 / Math.Max(Time.DeltaTime, 1e-6f)).ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1);
        }
    }
}
