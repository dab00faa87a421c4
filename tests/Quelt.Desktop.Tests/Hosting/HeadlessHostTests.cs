/*
 * Checks the headless host's virtual clock, the pictures it takes, and the lock that lets one game
 * at a time hold a data folder. The clock and the screen size are static, so they are reset around
 * each test.
 */
using System.Numerics;
using Quelt.Desktop.Hosting;

namespace Quelt.Desktop.Tests.Hosting;

[Collection("engine")]
public sealed class HeadlessHostTests : IDisposable
{
    public HeadlessHostTests() => GameLoop.ResetForTests();

    public void Dispose()
    {
        GameLoop.ResetForTests();
        Screen.SetSize(1280, 720);
    }

    [Fact]
    public void Virtual_frames_last_a_sixtieth_of_a_second_each()
    {
        using var host = new HeadlessHost(new HostLifecycle(true));
        var frames = Time.FrameCount;
        // 2.5 seconds at 60 frames a second make 150 frames.
        host.Run(2.5);
        Assert.Equal(150, Time.FrameCount - frames);
        Assert.Equal(2.5, Time.Now, 5);
        Assert.Equal(2.5, host.Elapsed, 9);
        // Goes on from 2.5, so the condition ends the run after about half a second, far short of
        // the ten allowed. The result is true because the condition ended it.
        var stopped = host.Run(10, () => Time.Now >= 3);
        Assert.True(stopped);
        Assert.Equal(3, Time.Now, 1);
    }

    [Fact]
    public void A_picture_shows_the_scene_at_the_screen_size_of_the_moment()
    {
        var red = Color.Hex("#FF4D6D");
        // Vector2.One ties the square to the far corner, so its place depends on the screen size.
        Scenes.Register("Pic", s => s.Add(new Element("Root")
        {
            Components = { new Canvas() },
            Children = { new Element("Corner") { Components = { new Fill { Color = red } } }.At(Vector2.One, 0, 0, 100, 100) },
        }));
        Scenes.Load("Pic");
        using var host = new HeadlessHost(new HostLifecycle(true));
        host.Step();
        // No step follows the change, so Picture itself has to lay the scene out for 800 by 600.
        Screen.SetSize(800, 600);
        var picture = host.Picture();
        Assert.Equal((800, 600), (picture.Width, picture.Height));
        Assert.Equal(red.ToHex(), picture.PixelAt(795, 595).ToHex());
        Assert.NotEqual(red.ToHex(), picture.PixelAt(700, 500).ToHex());
    }

    [Fact]
    public void One_game_at_a_time_holds_a_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quelt-lock-" + Path.GetRandomFileName());
        try
        {
            using (var first = DataFolderLock.TryTake(folder))
            {
                Assert.NotNull(first);
                // A folder already held gives null and no exception, even within the same process.
                Assert.Null(DataFolderLock.TryTake(folder));
            }
            using var again = DataFolderLock.TryTake(folder);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
