/*
 * The tap helper is checked against a small scene holding one reachable button and three parts
 * that cannot be tapped, each for a different reason. The constructor builds and loads the scene,
 * and the parts write to a shared log when clicked, so an empty log proves that a refused tap had
 * no effect. Each test installs the pointer system itself, because one case needs it absent.
 */
using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

/// <summary>The test kit's taps on elements: what a player could press is pressed, anything else is refused.</summary>
[Collection("engine")]
public sealed class TapsTests : IDisposable
{
    readonly List<string> log = [];
    readonly Dictionary<string, Element> parts = [];

    /// <summary>
    /// Hides the engine's own Button inside this class and does nothing but log its clicks under
    /// the element's name.
    /// </summary>
    sealed class Button(List<string> log) : Graphic, IPointerClickHandler
    {
        public override void Paint(Painter painter, Rect rect, float alpha) => painter.FillRect(rect, Color);
        public void OnPointerClick(PointerEventData e) => log.Add("click " + Name);
    }

    public TapsTests()
    {
        GameLoop.ResetForTests();
        // Files the element under its name and hands it back, so it can be registered in the
        // middle of an initializer.
        Element Part(Element e) => parts[e.Name] = e;
        var free = Part(new Element("Free") { Components = { new Button(log) } }.At(Vector2.Zero, 100, 100, 200, 100, Vector2.Zero));
        Part(new Element("Label") { Components = { new Fill() } }.At(Vector2.Zero, 20, 20, 100, 40, Vector2.Zero));
        free.Children.Add(parts["Label"]);
        // Scaling is off to keep layout units equal to pixels. Lid comes after Covered, so it lies
        // on top, and its area of 350 to 650 by 50 to 250 encloses Covered completely.
        Scenes.Register("Test", s => s.Add(new Element("Root")
        {
            Components = { new Canvas { ScaleWithScreen = false } },
            Children =
            {
                free,
                Part(new Element("Covered") { Components = { new Button(log) } }.At(Vector2.Zero, 400, 100, 200, 100, Vector2.Zero)),
                new Element("Lid") { Components = { new Fill { Color = Color.Black } } }.At(Vector2.Zero, 350, 50, 300, 200, Vector2.Zero),
                Part(new Element("Dead") { Components = { new Fill() } }.At(Vector2.Zero, 100, 400, 200, 100, Vector2.Zero)),
                Part(new Element("Hidden") { Components = { new Button(log) } }.At(Vector2.Zero, 700, 400, 200, 100, Vector2.Zero)),
            },
        }));
        Scenes.Load("Test");
        Frames.One();
        // Deactivated only after a frame in which it was active, followed by another frame so the
        // change takes effect.
        parts["Hidden"].SetActive(false);
        Frames.One();
    }

    public void Dispose() => GameLoop.ResetForTests();

    [Fact]
    public void A_tap_on_a_button_or_on_what_it_holds_clicks_it_in_one_frame()
    {
        PointerSystem.Install();
        var frame = Time.FrameCount;
        Taps.Tap(parts["Free"]);
        // Label has no click handler of its own, so the click goes up to Free, its parent.
        Taps.Tap(parts["Label"]);
        Assert.Equal(["click Free", "click Free"], log);
        Assert.Equal(frame + 2, Time.FrameCount);
    }

    [Fact]
    public void A_tap_beside_the_centre_lands_at_that_fraction_of_the_element_and_is_refused_where_covered()
    {
        PointerSystem.Install();
        // Free starts at (100, 100) and measures 200 by 100, which gives 100 + 0.95 * 200 = 290
        // and 100 + 0.9 * 100 = 190.
        Assert.Equal(new Vector2(290, 190), Taps.Reachable(parts["Free"], new Vector2(0.95f, 0.9f)));
        Taps.Tap(parts["Free"], new Vector2(0.95f, 0.9f));
        Assert.Equal(["click Free"], log);
        Assert.Throws<TapRefused>(() => Taps.Tap(parts["Covered"], new Vector2(0.1f, 0.1f)));
        Assert.Single(log);
    }

    [Theory]
    [InlineData("Covered", true, "covered by Root/Lid")]
    [InlineData("Dead", true, "does not answer a tap")]
    [InlineData("Hidden", true, "not visible")]
    [InlineData("Free", false, "no pointer system")]
    public void A_tap_a_player_could_not_make_is_refused_and_clicks_nothing(string name, bool installed, string reason)
    {
        // Free is tappable in itself, so in its case the missing pointer system is the sole reason
        // for refusal.
        if (installed) PointerSystem.Install();
        var refused = Assert.Throws<TapRefused>(() => Taps.Tap(parts[name]));
        Assert.Contains(reason, refused.Message);
        Assert.False(Taps.CanTap(parts[name]));
        Assert.Empty(log);
    }
}
