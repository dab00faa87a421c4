/*
 * Checks the text and screenshot shares against a recording share sheet, with the temporary folder
 * pointed at a fresh directory. A share announces itself through an event whose screenshot flag is
 * collected in a list, while the request itself reaches the sheet; the tests compare the two,
 * since a screenshot is announced at once but handed over after the frame. Dispose resets the
 * services, restores the old folder and deletes the temporary one.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Share;
using Quelt.Platform.Share;

namespace Quelt.Bingo.Tests.Share;

[Collection("engine")]
public sealed class ShareTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("quelt-share-").FullName;
    /// <summary>
    /// Read while the fields are initialised, which is before the constructor body replaces the
    /// folder, so Dispose can restore the earlier value.
    /// </summary>
    readonly string oldTemp = AppPaths.TempFolder;
    readonly RecordingSheet sheet = new();
    readonly List<bool> shares = [];

    public ShareTests()
    {
        GameState.ResetForTests();
        AppPaths.TempFolder = temp;
        ShareServices.Sheet = sheet;
        Screen.SetSize(1280, 720);
        GEvent_Share.RegisterListener(e => shares.Add(e.HasScreenshot));
    }

    public void Dispose()
    {
        GEvent_Share.ClearListeners();
        ShareServices.Reset();
        GameState.ResetForTests();
        AppPaths.TempFolder = oldTemp;
        Directory.Delete(temp, true);
    }

    /// <summary>
    /// On a 1080 by 720 screen a size of -1 means the full extent. An origin outside the screen,
    /// such as 5000 or exactly 1080, becomes 0. Then the size is cut to what is left: 500 by 300 at
    /// (1000, 600) becomes 80 by 120, and a width of 2000 at 40 becomes 1040.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0, 0, 0, 0, 1080, 720)]
    [InlineData(500, 300, 5000, 10, 0, 10, 500, 300)]
    [InlineData(500, 300, 1000, 600, 1000, 600, 80, 120)]
    [InlineData(2000, 100, 40, -5, 40, 0, 1040, 100)]
    [InlineData(100, 100, 1080, 720, 0, 0, 100, 100)]
    public void The_capture_rectangle_is_clamped_and_then_cut_at_the_screen_edges(int w, int h, int x, int y, int ex, int ey, int ew, int eh) =>
        Assert.Equal((ex, ey, ew, eh), Share_Template.ClampToScreen(w, h, x, y, 1080, 720));

    [Fact]
    public void The_text_share_opens_the_sheet_and_announces_one_share_without_a_screenshot()
    {
        var validated = 0;
        global::Quelt.Bingo.Share.Share.ValidateShareQuests = () => validated++;
        // The share service is the subject here, called as each of the buttons that share calls it.
        global::Quelt.Bingo.Share.Share.DoShareTEXT();
        var request = Assert.Single(sheet.Requests);
        Assert.Equal(request.Subject, request.Title);
        Assert.Null(request.FilePath);
        Assert.Equal([false], shares);
        Assert.Equal(1, validated);
    }

    [Fact]
    public void Screenshot_shares_write_one_share_png_after_the_frame_and_need_the_share_component()
    {
        // The share service is the subject here, called as its screenshot button calls it.
        global::Quelt.Bingo.Share.Share.DoShareWithSCREENSHOT();
        Assert.Empty(shares);
        Scenes.Register("S", s => s.Add(new Element("Startup")));
        Scenes.Load("S");
        Frames.One();
        Scenes.Active!.Roots[0].Add(new global::Quelt.Bingo.Share.Share());
        global::Quelt.Bingo.Share.Share.DoShareWithSCREENSHOT();
        Assert.Equal([true], shares);
        // The event has already fired, but the sheet receives nothing until a frame has been run.
        Assert.Empty(sheet.Requests);
        Frames.One();
        global::Quelt.Bingo.Share.Share.DoShareWithSCREENSHOT();
        Frames.One();
        Assert.Equal(2, sheet.Requests.Count);
        Assert.All(sheet.Requests, r => Assert.Equal(Share_Template.ScreenshotPath, r.FilePath));
        // Both shares write to the same path, so the second replaces the first and the folder
        // holds one file.
        Assert.Equal([Share_Template.ScreenshotPath], Directory.GetFiles(temp));
        // Read from the image's own bytes, which shows that the picture covers the whole 1280 by
        // 720 screen set in the constructor.
        var (width, height) = Quelt.Engine.Rendering.ImageCodec.Measure(File.ReadAllBytes(Share_Template.ScreenshotPath));
        Assert.Equal((1280, 720), (width, height));
    }

    sealed class RecordingSheet : IShareSheet
    {
        public List<ShareRequest> Requests { get; } = [];

        public void Share(ShareRequest request) => Requests.Add(request);
    }
}
