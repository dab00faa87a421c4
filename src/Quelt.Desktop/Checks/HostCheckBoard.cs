/*
 * Counts the clicks, Escape presses and typed text that reach the scene and shows them through
 * fills and a label it creates itself. The scene builder places those elements, adds the grid's
 * fills to Cells in index order and hands Tap to the button; Update and the notice overrides drive
 * the lamps, and OnQuit prints the totals.
 */
namespace Quelt.Desktop.Checks;

/// <summary>Counts what reached the check scene and shows it.</summary>
public sealed class HostCheckBoard : Component
{
    public const int CellCount = 100;

    static readonly Color Off = Color.Hex("#FFF6E3").WithAlpha(0.15f), On = Color.Hex("#2EC46D"), Over = Color.Hex("#FFC21A");

    public List<Fill> Cells { get; } = [];
    public Fill FocusLamp { get; } = new() { Color = On };
    public Fill PauseLamp { get; } = new() { Color = On };
    public Fill EscapeLamp { get; } = new() { Color = Off };
    public Fill TextLamp { get; } = new() { Color = Off };
    public Label Count { get; } = new("TAP", 72) { Color = Color.Hex("#2B1B5A") };

    public int Clicks { get; private set; }
    public int Escapes { get; private set; }
    public string Typed { get; private set; } = "";

    /// <summary>
    /// Cells light in order, then turn over in a second pass: click 101 makes cell 0 Over while
    /// cells 1 to 99 stay On, and from click 200 all 100 are Over.
    /// </summary>
    public void Tap()
    {
        Clicks++;
        Count.Text = Clicks == 1 ? "1 CLICK" : Clicks + " CLICKS";
        for (var i = 0; i < Cells.Count; i++)
            Cells[i].Color = Clicks > CellCount + i ? Over : i < Clicks ? On : Off;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Escapes++;
            // An even count gets a stronger alpha than the initial 0.15, so two presses look
            // different from none.
            EscapeLamp.Color = Escapes % 2 == 1 ? On : Off.WithAlpha(0.5f);
        }
        if (Input.TypedText.Length > 0)
        {
            Typed += Input.TypedText;
            TextLamp.Color = On;
        }
    }

    protected override void OnFocusChanged(bool focused) => FocusLamp.Color = focused ? On : Color.Hex("#FF4D6D");

    protected override void OnPauseChanged(bool paused) => PauseLamp.Color = paused ? Color.Hex("#FF4D6D") : On;

    protected override void OnQuit() => Console.Out.WriteLine($"host check: {Clicks} clicks, {Escapes} escapes, typed '{Typed}'");
}
