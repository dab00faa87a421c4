/*
 * Checks the desktop device's toasts, dialogs and region answers against a running engine.
 * SheetRig supplies the scene and the surface; a test opens a sheet, moves the game loop on by
 * hand with Frame, then reads the sheet's elements or the answers its callback collected. Input is
 * queued first and takes effect in the next Frame. The region test needs no frames, only the
 * static AppInfo.Region.
 */
using Quelt.Engine.Ui;
using Quelt.Platform.Device;
using Quelt.Platform.Share;

namespace Quelt.Platform.Tests.Device;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static loop, scenes and
/// input need.
/// </summary>
[Collection("engine")]
public sealed class DeviceSheetTests : IDisposable
{
    readonly SheetRig rig = new();

    public void Dispose() => rig.Dispose();

    void Frame(double seconds = 1 / 60.0) => rig.Frame(seconds);

    /// <summary>
    /// The lambda is needed because Frame has an optional parameter and so does not convert to a
    /// plain Action.
    /// </summary>
    void Tap(Element element) => Taps.Tap(element, () => Frame());

    [Fact]
    public void Toasts_show_one_after_another_and_survive_a_scene_load()
    {
        var device = new DesktopDevice();
        device.ShowToast("Welcome back!");
        device.ShowToast("Second");
        Frame();
        Assert.Equal("Welcome back!", ToastSheet.Current!.Showing);
        Scenes.Load("Game");
        Frame(0.25);
        rig.Surface.SavePng(Path.Combine(Path.GetTempPath(), "quelt-toast.png"));
        // Ten frames of 0.25 s make 2.5 s. With the frame before them the first toast has had
        // about 2.75 s and must have given way to the second, which must be gone another 2.5 s
        // later.
        for (var i = 0; i < 10; i++) Frame(0.25);
        Assert.Equal("Second", ToastSheet.Current!.Showing);
        for (var i = 0; i < 10; i++) Frame(0.25);
        Assert.Null(ToastSheet.Current!.Showing);
    }

    [Fact]
    public void A_dialog_answers_the_tapped_button_and_escape_answers_no()
    {
        var device = new DesktopDevice();
        var answers = new List<int>();
        device.ShowDialog("Leave the game?", "Yes", "No", "Later", answers.Add);
        for (var i = 0; i < 12; i++) Frame();
        rig.Surface.SavePng(Path.Combine(Path.GetTempPath(), "quelt-dialog.png"));
        Tap(DialogSheet.Current!.Element.FindDeep("Positive")!);
        Assert.Equal([DialogButtons.Positive], answers);
        Assert.Null(DialogSheet.Current);

        device.ShowDialog("Rate us?", "Yes", "No", "", answers.Add);
        Frame();
        Assert.Null(DialogSheet.Current!.Element.FindDeep("Neutral"));
        // Escape must answer as a tap on No would. The list still holds the first dialog's answer,
        // so two are expected.
        Input.Enqueue(new KeyEvent(Key.Escape, true));
        Frame();
        Assert.Equal([DialogButtons.Positive, DialogButtons.Negative], answers);
    }

    [Fact]
    public void A_dialog_grows_to_its_words_and_keeps_its_buttons_below_them()
    {
        // Opens a dialog, gives it three frames of layout, measures it, then answers it so that
        // the next call starts with none open.
        float PanelHeight(string words, out Rect text, out Rect button)
        {
            DialogSheet.Show(() => words, "Yes", "No", "", _ => { }, title: "Quelt Bingo", quote: () => words);
            for (var i = 0; i < 3; i++) Frame();
            var sheet = DialogSheet.Current!;
            text = sheet.Element.FindDeep("Quote")!.LocalRect;
            button = sheet.Element.FindDeep("Positive")!.LocalRect;
            var height = sheet.Element.FindDeep("Panel")!.LocalRect.Height;
            sheet.Answer(DialogButtons.Negative);
            Frame();
            return height;
        }
        var shortOne = PanelHeight("Go!", out var shortText, out var shortButton);
        // Eight sentences of 32 characters and seven spaces make 263 characters, enough to wrap
        // over several lines.
        var longOne = PanelHeight(string.Join(' ', Enumerable.Repeat("A long line of words that wraps.", 8)), out var longText, out var longButton);
        Assert.True(longOne > shortOne + 100, $"{longOne} against {shortOne}");
        // Y grows downwards, so Y plus Height is the text's bottom edge, which must not pass the
        // button's top.
        Assert.True(shortText.Y + shortText.Height <= shortButton.Y, $"{shortText} over {shortButton}");
        Assert.True(longText.Y + longText.Height <= longButton.Y, $"{longText} over {longButton}");
    }

    [Fact]
    public void The_escape_that_closes_a_notice_is_the_notices_alone()
    {
        // One watcher updates before the sheet and one after it: both must leave that press to the sheet.
        var seen = new List<bool>();
        Scenes.Persistent.Add(new Element("Before") { Components = { new EscapeWatcher(seen) } });
        new DesktopDevice().ShowDialog("Copied to the clipboard", "", "OK", "", _ => { });
        Scenes.Persistent.Add(new Element("After") { Components = { new EscapeWatcher(seen) } });
        Frame();
        Assert.True(SheetFrame.HoldsKeys);

        Input.Enqueue(new KeyEvent(Key.Escape, true));
        Frame();
        Assert.Null(DialogSheet.Current);
        // The sheet closed in this very frame, yet the watcher that updates after it must still
        // see the keys held.
        Assert.Equal([true, true], seen);

        // The key goes up first so that the next Escape counts as a new press. With the notice
        // gone, both watchers now record false.
        Input.Enqueue(new KeyEvent(Key.Escape, false));
        Frame();
        Input.Enqueue(new KeyEvent(Key.Escape, true));
        Frame();
        Assert.Equal([true, true, false, false], seen);
    }

    /// <summary>
    /// Records what HoldsKeys says at the moment Escape goes down. Both watchers share one list, so
    /// each press adds two entries, in update order.
    /// </summary>
    sealed class EscapeWatcher(List<bool> seen) : Component
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) seen.Add(SheetFrame.HoldsKeys);
        }
    }

    /// <summary>
    /// The country is upper-cased and put behind "sim,": "us" gives "sim,US" without the EU flag.
    /// </summary>
    [Theory]
    [InlineData("ES", true, "sim,ES")]
    [InlineData("us", false, "sim,US")]
    public void The_region_stands_for_the_country_and_the_eu_flag(string region, bool eu, string country)
    {
        var old = AppInfo.Region;
        AppInfo.Region = region;
        try
        {
            var device = new DesktopDevice();
            Assert.Equal((eu, country), (device.IsEU(), device.GetCountryCode()));
        }
        finally { AppInfo.Region = old; }
    }
}
