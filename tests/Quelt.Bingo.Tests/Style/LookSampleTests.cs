/*
 * Draws the sample screen and a kit dialog off-screen at 1280x720 and checks what was drawn, laid
 * out, cached and clicked. Show registers a scene around a freshly built element tree, loads it
 * and runs frames, so a test starts from a screen whose entrance has ended. The tests then render
 * through a RasterSurface or feed pointer events and read the tree back. Layout, text and renderer
 * counters are static and keep counting between tests, so they are compared with values read a
 * moment earlier, not with fixed numbers.
 */
using Quelt.Bingo.Style;
using Quelt.Engine.Rendering;
using Quelt.Engine.Text;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Style;

[Collection("engine")]
public sealed class LookSampleTests : IDisposable
{
    public void Dispose() => GameState.ResetForTests();

    static Element Show(Func<Element> build, int w = 1280, int h = 720)
    {
        GameState.ResetForTests();
        Screen.SetSize(w, h);
        Element? root = null;
        // The callback assigns root while the scene is being built, so root is still null here and
        // may be returned with ! once the load and the first frames are over.
        Scenes.Register("look", s => s.Add(root = build()));
        Scenes.Load("look");
        Frames.One();
        // Gives entrance animations time to end; the dialog test relies on this when it expects
        // Appear to have stopped at full scale.
        Frames.Run(20);
        return root!;
    }

    [Fact]
    public void The_sample_screen_draws_as_full_as_a_match_and_keeps_its_text_readable()
    {
        var root = Show(LookSample.Build);
        using var surface = new RasterSurface(1280, 720);
        surface.Render();
        var path = Environment.GetEnvironmentVariable("QUELT_LOOK_PNG");
        if (!string.IsNullOrEmpty(path)) surface.SavePng(path);
        Assert.InRange(LookSample.CountElements(root), 240, 400);
        // ShownSize is in canvas units and the canvas scale turns it into window pixels. At a
        // scale of 0.5 a label of 28 units comes to 14 px and just passes; the 0.01 absorbs float
        // rounding.
        var scale = root.Get<Canvas>()!.ScaleFactor;
        foreach (var label in root.GetAllInChildren<Label>())
            Assert.True(label.ShownSize * scale >= 14 - 0.01f, $"{label.Element!.Path} at {label.ShownSize * scale:0.#} px");
        foreach (var label in root.GetAllInChildren<Label>())
            Assert.True(Fonts.Covers(label.Text), label.Text);
        // The sky is drawn, not the surface's own background.
        Assert.NotEqual(surface.Background, surface.PixelAt(640, 10));
    }

    [Fact]
    public void A_still_screen_is_laid_out_once_and_its_backdrop_drawn_from_cache()
    {
        var root = Show(LookSample.Build);
        using var surface = new RasterSurface(1280, 720);
        surface.Render();
        var cache = root.GetInChildren<StaticCache>()!;
        // Read after the first render, because that one has to lay out, shape the text and record
        // the backdrop. The five frames that follow must add nothing to any of the three.
        var layouts = LayoutPass.Runs;
        var records = cache.Records;
        var shaped = TextLayout.Builds;
        for (var i = 0; i < 5; i++) { Frames.One(); surface.Render(); }
        Assert.Equal(layouts, LayoutPass.Runs);
        Assert.Equal(records, cache.Records);
        Assert.Equal(shaped, TextLayout.Builds);
        Assert.False(Renderer.HasChanges);

        // One changed colour inside the backdrop must make the cache record again, and exactly
        // once.
        root.Find("Backdrop/Sun")!.Get<Shape>()!.Color = Palette.B;
        surface.Render();
        Assert.Equal(records + 1, cache.Records);
    }

    [Fact]
    public void A_dialog_pops_in_and_swallows_the_pointer_over_the_screen_below()
    {
        var clicks = 0;
        Show(() =>
        {
            var root = new Element("root") { Components = { new Canvas() } };
            var under = Kit.Button("Under", "UNDER", Tone.Quiet, () => clicks++);
            // Large enough to lie under the tap at (40, 40), so zero clicks shows that the dialog
            // took the pointer.
            under.At(new System.Numerics.Vector2(0.5f, 0.5f), 0, 0, 1900, 1000);
            root.Children.Add(under);
            root.Children.Add(Kit.Dialog("EXIT?", Kit.Body("Do you want to leave the room?"),
                Kit.Row(Kit.Button("Stay", "NO", Tone.Quiet, () => { }), Kit.Button("Leave", "YES", Tone.Danger, () => { }))));
            return root;
        });
        PointerSystem.Install();
        var frame = Scenes.FindFirst<Appear>()!;
        Assert.False(frame.IsPlaying);
        Assert.Equal(1f, frame.Element!.Scale.X, 3);
        Input.Enqueue(new PointerEvent(PointerAction.Down, new(40, 40)));
        Input.Enqueue(new PointerEvent(PointerAction.Up, new(40, 40)));
        // Queued pointer events are handled while a frame runs, so the click count means nothing
        // before this.
        Frames.One();
        Assert.Equal(0, clicks);
        // Brings WorldBounds up to date for the comparisons below, where Y grows downwards: a
        // smaller Bottom means higher on the screen.
        LayoutPass.Run();
        var leave = frame.Element.FindDeep("Leave")!;
        var stay = frame.Element.FindDeep("Stay")!;
        Assert.True(leave.WorldBounds.X > stay.WorldBounds.Right, "buttons side by side");
        Assert.True(frame.Element.WorldBounds.Contains(leave.WorldBounds.Center));
        var body = frame.Element.FindDeep("Body")!;
        Assert.True(body.WorldBounds.Bottom < stay.WorldBounds.Y, "text above the buttons");
        Assert.True(frame.Element.WorldBounds.Bottom > leave.WorldBounds.Bottom, "the frame holds its content");
        using var surface = new RasterSurface(1280, 720);
        surface.Render();
        var path = Environment.GetEnvironmentVariable("QUELT_DIALOG_PNG");
        if (!string.IsNullOrEmpty(path)) surface.SavePng(path);
    }
}
