/*
 * Checks loading by path and loading through a catalogue against a small content folder written to
 * the temp directory. The constructor points the static AppPaths and AppInfo at that folder,
 * empties the caches and collects reported exceptions; Dispose puts the static state back and
 * deletes the folder. Asynchronous loads need frames to complete, so the tests either step
 * GameLoop.Frame themselves or let Finish do it. Tests of the catalogue's entries call
 * LoadMainCatalog first, since the constructor only writes the catalogue file and leaves the
 * catalogue reset.
 */
using Quelt.Engine.Assets;
using Quelt.Engine.Rendering;
using AssetFiles = Quelt.Engine.Assets.Assets;

namespace Quelt.Engine.Tests.Assets;

[Collection("engine")]
public sealed class AssetsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so these two hold the values from
    /// before it overwrites them.
    /// </summary>
    readonly string oldContent = AppPaths.ContentFolder;
    readonly bool oldHeadless = AppInfo.Headless;
    readonly string root = Path.Combine(Path.GetTempPath(), "quelt-assets-" + Guid.NewGuid().ToString("N"));
    readonly List<string> reported = [];
    /// <summary>
    /// Kept in a field because Dispose must unsubscribe the same delegate; the event is static and
    /// would otherwise hold on to this instance.
    /// </summary>
    readonly Action<Exception, string> report;

    public AssetsTests()
    {
        GameLoop.ResetForTests();
        // The content folder lies one level below the root, which leaves room for a real file
        // beside it that a path with ".." can point at.
        AppPaths.ContentFolder = Path.Combine(root, "content");
        AppInfo.Headless = true;
        AssetFiles.ClearCache();
        AssetCatalog.Reset();
        report = (e, _) => reported.Add(e.Message);
        Diagnostics.ExceptionReported += report;

        Write("text/Localization.csv", "KEY,EN\nYES,Yes\n");
        Write("settings/Sound.json", """{"volume":0.5,"aliases":["click"]}""");
        Write("settings/Broken.json", """{"volume":""");
        Write("secret.txt", "outside the settings");
        File.WriteAllText(Path.Combine(root, "outside.txt"), "outside the content folder");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg"), Path.Combine(Folder("audio"), "tone.ogg"));
        Write("art/bots/Ana.svg", Svg("#f00"));
        Write("art/bots/Bo.svg", Svg("#0f0"));
        Write("art/themes/Sea.svg", Svg("#00f"));
        Write("catalog/botsData.json", """{"bots":["Ana","Bo"]}""");
        // Seven entries, two of which have no usable file: Lost names one that was never written
        // and Escape climbs out of the content folder. Lost also carries the BotImages label, so
        // loading by that label would show it if it had been kept.
        Write("catalog/main.json", """
            {"entries":[
              {"key":"botsData","path":"catalog/botsData.json","labels":[]},
              {"key":"Bots/Ana","path":"art/bots/Ana.svg","labels":["BotImages"]},
              {"key":"Bots/Bo","path":"art/bots/Bo.svg","labels":["BotImages"]},
              {"key":"Sea","path":"art/themes/Sea.svg","labels":["Background","Theme_2"]},
              {"key":"Narrator/EN/b","path":"audio/tone.ogg","labels":["Narrator"]},
              {"key":"Lost","path":"art/none.svg","labels":["BotImages"]},
              {"key":"Escape","path":"../../etc/passwd","labels":[]}
            ]}
            """);
    }

    public void Dispose()
    {
        Diagnostics.ExceptionReported -= report;
        AppPaths.ContentFolder = oldContent;
        AppInfo.Headless = oldHeadless;
        AssetFiles.ClearCache();
        AssetCatalog.Reset();
        GameLoop.ResetForTests();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The member names match the JSON keys. Sound.json gives a volume other than the
    /// initialiser's, so a loaded value can be told from a default, and it has no channels key, so
    /// that value comes from the initialiser alone.
    /// </summary>
    public sealed class SoundSettings
    {
        public float volume = 1;
        public List<string> aliases = [];
        public int channels = 4;
    }

    static string Svg(string fill) => $"<svg xmlns='http://www.w3.org/2000/svg' width='8' height='6'><rect width='8' height='6' fill='{fill}'/></svg>";

    string Folder(string relative) => Directory.CreateDirectory(Path.Combine(AppPaths.ContentFolder, relative)).FullName;

    void Write(string relative, string text)
    {
        var path = Path.Combine(AppPaths.ContentFolder, relative);
        // File.WriteAllText creates no folders, so the parent is made first; creating one that
        // exists already does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Runs frames until the task completes, because reading Result straight away would block the
    /// very thread that has to run them. Each round also waits up to 5 ms for background work, so
    /// 200 rounds give a load about a second before the assertion fails. Result is read only after
    /// success and so returns at once.
    /// </summary>
    static T Finish<T>(Task<T> task)
    {
        for (var i = 0; i < 200 && !task.IsCompleted; i++)
        {
            GameLoop.Frame(1 / 60.0);
            if (!task.IsCompleted) SpinWait.SpinUntil(() => task.IsCompleted, 5);
        }
        Assert.True(task.IsCompletedSuccessfully, "the load did not finish");
        return task.Result;
    }

    /// <summary>
    /// The extension may be left out. "../outside.txt" and "text/../../outside" both lead to the
    /// file that the constructor wrote beside the content folder, so null there comes from leaving
    /// the folder and not from an absent file. Each path goes through the synchronous and the
    /// asynchronous load, which must agree.
    /// </summary>
    [Theory]
    [InlineData("text/Localization", true)]
    [InlineData("text/Localization.csv", true)]
    [InlineData("text/Missing", false)]
    [InlineData("../outside.txt", false)]
    [InlineData("text/../../outside", false)]
    [InlineData("/etc/hostname", false)]
    [InlineData("", false)]
    public void Text_loads_by_resource_path_and_paths_that_leave_the_content_folder_count_as_missing(string path, bool found)
    {
        Assert.Equal(found, AssetFiles.LoadText(path) != null);
        Assert.Equal(found, Finish(AssetFiles.LoadTextAsync(path)) != null);
    }

    [Fact]
    public void Settings_loads_sync_and_async_answer_one_kept_object_with_constructor_defaults_for_missing_members()
    {
        var first = AssetFiles.LoadSettings<SoundSettings>("Sound")!;
        // Marks the kept object: a second read of the file could not give 9, so finding it later
        // proves that the same instance came back, although one name has the extension and the
        // other has not.
        first.channels = 9;

        var later = Finish(AssetFiles.LoadSettingsAsync<SoundSettings>("Sound.json"));

        Assert.Same(first, later);
        Assert.Equal(0.5f, first.volume);
        Assert.Equal(["click"], first.aliases);
        Assert.Equal(9, later!.channels);
    }

    [Fact]
    public void A_first_async_settings_load_is_kept_for_the_sync_loads_after_it()
    {
        var loading = AssetFiles.LoadSettingsAsync<SoundSettings>("Sound");
        // Even a small file is not ready when the call returns, so the synchronous load below is
        // compared with an object that the asynchronous path made and stored.
        Assert.False(loading.IsCompleted);

        var loaded = Finish(loading);

        Assert.Same(loaded, AssetFiles.LoadSettings<SoundSettings>("Sound"));
    }

    [Fact]
    public void Missing_settings_stay_null_every_time_and_broken_ones_are_reported()
    {
        Assert.Null(AssetFiles.LoadSettings<SoundSettings>("Nothing"));
        Assert.Null(Finish(AssetFiles.LoadSettingsAsync<SoundSettings>("Nothing")));
        // Asked again after both kinds of load have missed, to show that a miss leaves no default
        // object behind for later callers.
        Assert.Null(AssetFiles.LoadSettings<SoundSettings>("Nothing"));
        Assert.Null(AssetFiles.LoadSettings<SoundSettings>("../secret"));

        Assert.Null(AssetFiles.LoadSettings<SoundSettings>("Broken"));
        // One report after five loads: the four misses above are silent, and only the JSON that
        // cannot be parsed reaches Diagnostics.
        Assert.Single(reported);
    }

    [Fact]
    public void Clips_load_once_by_path_sync_or_async_and_off_the_main_thread_in_a_window()
    {
        // The constructor switched headless on, and this test needs the path taken with a window.
        // Dispose restores the earlier value even when an assertion fails.
        AppInfo.Headless = false;
        var clip = Finish(AssetFiles.LoadClipAsync("tone"));

        Assert.NotNull(clip);
        Assert.Same(clip, AssetFiles.LoadClip("tone.ogg"));
        Assert.Null(AssetFiles.LoadClip("silence"));
    }

    AssetCatalogInfo LoadMainCatalog()
    {
        var loading = AssetCatalog.LoadCatalog("catalog/main.json");
        return Finish(loading.Task)!;
    }

    [Fact]
    public void A_catalogue_file_adds_its_entries_and_skips_those_without_a_safe_file()
    {
        var info = LoadMainCatalog();

        Assert.Equal(5, info.Entries);
        Assert.DoesNotContain(AssetCatalog.Locations, l => l.Key is "Lost" or "Escape");
    }

    [Fact]
    public void Loads_complete_in_a_later_frame_with_their_result_or_a_failure()
    {
        LoadMainCatalog();
        var text = AssetCatalog.LoadText("botsData");
        var missing = AssetCatalog.LoadText("nobody");
        var heard = new List<string>();
        // Subscribed before any frame has run, so the handler cannot miss the completion; the
        // single item in the list later shows that it was called once.
        text.Completed += op => heard.Add(op.Result!);

        Assert.False(text.IsDone);
        // A key that does not exist fails no sooner than a good one succeeds: both outcomes wait
        // for the frame, so callers can attach handlers in either case.
        Assert.False(missing.IsDone);
        GameLoop.Frame(1 / 60.0);

        Assert.Equal(AssetStatus.Succeeded, text.Status);
        Assert.Equal(["""{"bots":["Ana","Bo"]}"""], heard);
        Assert.Equal(AssetStatus.Failed, missing.Status);
        Assert.Contains("nobody", missing.Error);
    }

    [Fact]
    public void Sprites_load_by_label_and_locations_by_two_keys()
    {
        LoadMainCatalog();
        var bots = AssetCatalog.LoadSprites("BotImages");
        // Intersection keeps entries that match both strings, and only Sea carries both labels.
        // The union mixes a label with a key, "Background" giving Sea and "Bots/Ana" giving Ana,
        // hence two. No entry has Theme_9, so the last one succeeds with an empty list and not
        // with null.
        var both = AssetCatalog.LoadLocations(["Background", "Theme_2"], MergeMode.Intersection, AssetKind.Sprite);
        var either = AssetCatalog.LoadLocations(["Background", "Bots/Ana"], MergeMode.Union);
        var none = AssetCatalog.LoadLocations(["Background", "Theme_9"], MergeMode.Intersection);
        GameLoop.Frame(1 / 60.0);

        // Names come from the file, not the key: "Bots/Ana" yields "Ana".
        Assert.Equal(["Ana", "Bo"], bots.Result!.Select(s => s.Name));
        Assert.Equal(["Sea"], both.Result!.Select(l => l.Name));
        Assert.Equal(2, either.Result!.Count);
        Assert.Empty(none.Result!);
        var background = AssetCatalog.Load(both.Result![0]);
        // No frame runs between the load and this line, so WaitForCompletion has to finish the
        // work itself.
        Assert.IsType<Sprite>(background.WaitForCompletion());
    }

    [Fact]
    public void Waiting_finishes_a_load_now_and_release_drops_its_result()
    {
        LoadMainCatalog();
        var clip = AssetCatalog.LoadClip("Narrator/EN/b");

        Assert.Equal("tone", clip.WaitForCompletion()!.Name);
        Assert.True(clip.IsDone);
        // The catalogue and the path loader hand out the same clip, so a file reached both ways is
        // decoded once.
        Assert.Same(clip.Result, AssetFiles.LoadClip("tone"));

        AssetCatalog.Release(clip);
        GameLoop.Frame(1 / 60.0);
        Assert.False(clip.IsValid);
        Assert.Null(clip.Result);
    }

    [Fact]
    public void A_load_released_before_it_finishes_never_succeeds()
    {
        LoadMainCatalog();
        var clips = AssetCatalog.LoadClips(["Narrator"], MergeMode.Union);
        // Released before any frame could finish it. The frame that follows must not bring the
        // load back to life, and its status ends as Failed, so code that waits on it still sees an
        // end.
        AssetCatalog.Release(clips);
        GameLoop.Frame(1 / 60.0);

        Assert.Equal(AssetStatus.Failed, clips.Status);
        Assert.Null(clips.Result);
    }

    [Fact]
    public void Initializing_always_succeeds_a_frame_later()
    {
        var start = AssetCatalog.Initialize();
        Assert.False(AssetCatalog.IsInitialized);
        GameLoop.Frame(1 / 60.0);

        Assert.True(AssetCatalog.IsInitialized);
        // Calling again after completion returns the first operation and starts no second one.
        Assert.Same(start, AssetCatalog.Initialize());
        Assert.Empty(reported);
    }
}
