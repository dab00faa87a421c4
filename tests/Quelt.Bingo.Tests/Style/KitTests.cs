/*
 * Checks the building blocks of the interface: texts that translate keys, dialogs that size
 * themselves to their content, and the animation that opens and closes a dialog inside a pop-up.
 * Each test starts from a reset game loop with an empty root in a live scene, adds elements under
 * it and advances frames by hand. The language is static, so it is set to English both before and
 * after each test.
 */
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Style;

[Collection("engine")]
public sealed class KitTests : IDisposable
{
    const double Step = 1 / 60.0;
    readonly Element root = new("Root");

    public KitTests()
    {
        GameLoop.ResetForTests();
        Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.English);
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        GameLoop.Frame(Step);
    }

    public void Dispose()
    {
        Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.English);
        GameLoop.ResetForTests();
    }

    /// <summary>
    /// Advances whole frames until the time is covered; 0.5 s is about 30 frames of 1/60 s.
    /// </summary>
    static void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += Step) GameLoop.Frame(Step);
    }

    /// <summary>
    /// Attaches the element to the live scene and runs one frame, so that its components have
    /// started before the test looks at them. For a dialog only this effect matters, and the
    /// returned label is ignored.
    /// </summary>
    Label Shown(Element text)
    {
        root.Children.Add(text);
        GameLoop.Frame(Step);
        return text.Get<Label>()!;
    }

    /// <summary>
    /// Only a known key in angle brackets is translated. Plain text, colour markup, an unknown key
    /// and empty text come back unchanged in both languages.
    /// </summary>
    [Theory]
    [InlineData("<CLOSE>", "Close", "Cerrar")]
    [InlineData("Close", "Close", "Close")]
    [InlineData("<COLOR=yellow>5</COLOR>", "<COLOR=yellow>5</COLOR>", "<COLOR=yellow>5</COLOR>")]
    [InlineData("<NO_SUCH_KEY_HERE>", "<NO_SUCH_KEY_HERE>", "<NO_SUCH_KEY_HERE>")]
    [InlineData("", "", "")]
    public void A_kit_text_translates_a_key_and_follows_the_language(string given, string english, string spanish)
    {
        var label = Shown(Kit.Text("Text", given, KitText.Body));
        Assert.Equal(english, label.Text);
        Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.Spanish);
        // The same label shows the new language with no frame in between, so the change reaches
        // existing texts directly.
        Assert.Equal(spanish, label.Text);
    }

    [Fact]
    public void Buttons_and_dialog_titles_are_kit_texts()
    {
        var dialog = Kit.Dialog("<CLOSE>", Kit.Button("Ok", "<OK>", Tone.Positive, () => { }));
        Shown(dialog);
        Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.Spanish);
        Assert.Equal("Cerrar", dialog.Find("Frame/Ribbon/Title")!.Get<Label>()!.Text);
        Assert.Equal("Aceptar", dialog.Find("Frame/Ok/Text")!.Get<Label>()!.Text);
    }

    [Fact]
    public void A_dialog_fits_its_content_but_never_grows_past_the_screen()
    {
        var small = Kit.Dialog("<CLOSE>", Kit.Body("Text"));
        // Twenty body lines need more height than the screen has, which forces the upper limit to
        // apply.
        var tall = Kit.Dialog("<CLOSE>", [.. Enumerable.Range(0, 20).Select(i => Kit.Body("Line " + i))]);
        Shown(new Element("Screen") { Components = { new Canvas() }, Children = { small, tall } }.Fill());
        Run(0.1);
        LayoutPass.Run(force: true);
        // The bound of 1079 keeps the small frame strictly below the 1080 at which the tall one is
        // capped, so a dialog that always filled the screen would fail.
        Assert.InRange(small.Find("Frame")!.Size.Y, 1, 1079);
        Assert.Equal(1080, tall.Find("Frame")!.Size.Y);
    }

    [Fact]
    public void A_dialog_that_nothing_animates_stands_as_laid_out()
    {
        var dialog = Kit.Dialog("<CLOSE>", out var animator, Kit.Body("Text"));
        var frame = dialog.Find("Frame")!;
        // Read before the dialog is shown, so any shift caused by the idle animator over the next
        // second is noticed.
        var home = frame.Position;
        Shown(dialog);
        Run(1);
        Assert.Same(animator, frame.Get<PanelAnimator>());
        Assert.Single(dialog.GetAllInChildren<PanelAnimator>());
        Assert.Equal(home, frame.Position);
        Assert.Equal(1f, frame.Get<CanvasGroup>()!.Alpha);
        Assert.True(frame.Get<CanvasGroup>()!.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pop_up_over_a_kit_dialog_opens_and_closes(bool opensFirst)
    {
        var dialog = Kit.Dialog("<CLOSE>", out var animator, Kit.Body("Text"));
        // The pop-up drives the animator that the dialog already carries on its frame, which is
        // why the assertions read the CanvasGroup of that frame.
        var ui = new Template_Animation_UIPanel { myAnimator = animator };
        var popup = new Element("PopUp") { Components = { ui }, Children = { dialog } };
        root.Children.Add(popup);
        Run(0.5);
        var group = popup.Find("Dialog/Frame")!.Get<CanvasGroup>()!;
        bool opened = false, closed = false;
        // With false, the exit starts from a dialog that never played its entrance, and must still
        // end hidden and call back.
        if (opensFirst)
        {
            ui.StartEnterAnimation(() => opened = true);
            GameLoop.Frame(Step);
            // One frame into the entrance the frame is still mostly transparent, which shows that
            // the fade starts from hidden rather than from the full alpha it had at rest.
            Assert.True(group.Alpha < 0.5f);
            Run(0.5);
            Assert.True(opened);
            Assert.Equal(1f, group.Alpha);
        }
        ui.StartExitAnimation(() => closed = true);
        Run(0.5);
        Assert.True(closed);
        Assert.Equal(0f, group.Alpha);
        // Alpha alone would leave an invisible dialog taking input, so the exit must switch
        // interaction off as well.
        Assert.False(group.Interactable);
    }
}
