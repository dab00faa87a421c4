/*
 * Checks the warm-up that draws the first session's screens off screen during the splash, so that
 * its drawing work is done before the player sees them. FlowRig boots the game flow and advances
 * it until DrawingWarmUp is pending. One test then steps the warm-up to its end and compares the
 * game's state before and after; the other inspects the lobby that FirstDrawings builds for it.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Style;
using Quelt.Bingo.Themes;
using Quelt.Bingo.Tests.GameFlow;
using Quelt.Engine.Audio;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.Style;

[Collection("engine")]
public sealed class FirstDrawingsTests : IDisposable
{
    readonly FlowRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Maps every file below the data folder to its bytes, so two snapshots reveal files that were
    /// added, removed or rewritten.
    /// </summary>
    Dictionary<string, byte[]> DataFiles() =>
        Directory.EnumerateFiles(rig.Data, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

    [Fact]
    public void The_first_session_is_drawn_unseen_as_the_splash_fades_without_touching_the_game_and_the_lobby_still_opens()
    {
        rig.Boot();
        Assert.False(DrawingWarmUp.Pending, "nothing is drawn in the frames that start-up waits on");
        rig.RunUntil(() => DrawingWarmUp.Pending, 60);
        Assert.Equal("Splash", Scenes.Active?.Name);
        var files = DataFiles();
        var scene = Scenes.Active;
        var voices = AudioMixer.VoiceCount;
        var reports = new List<string>();
        void Report(Exception e, string context) => reports.Add($"{context}: {e.Message}");
        // Errors raised while drawing are reported through this static event rather than thrown,
        // so they are collected here and the handler is removed in the finally block.
        Diagnostics.ExceptionReported += Report;
        try
        {
            using var surface = new RasterSurface(1280, 720);
            // The bound turns a warm-up that never finishes into a failed assertion instead of an
            // endless loop.
            for (var i = 0; i < 10_000 && DrawingWarmUp.Pending; i++) DrawingWarmUp.Step(surface, () => { });
            Assert.False(DrawingWarmUp.Pending);
        }
        finally { Diagnostics.ExceptionReported -= Report; }

        Assert.Empty(reports);
        // The warm-up builds real screens, which could switch scenes, start sounds, open pop-ups
        // or save data; each of these is compared with its value from before.
        Assert.Same(scene, Scenes.Active);
        Assert.Equal(voices, AudioMixer.VoiceCount);
        Assert.False(PopUp_Template.IsAnyPopUpActive());
        var after = DataFiles();
        Assert.Equal(files.Keys.Order(), after.Keys.Order());
        foreach (var (file, bytes) in files) Assert.True(bytes.AsSpan().SequenceEqual(after[file]), file + " changed");

        rig.RunUntil(() => Scenes.Active?.Name == "Rooms" && !LoadingScreenManager_Template.isActive, 60);
        rig.Run(0.5);
        Assert.Single(Scenes.Active!.Roots, r => r.Name == "Lobby");
        Assert.True(MenuController.i.IsAlive());
        // The fade's frames may take longer over the samples; the lobby's get the short share again.
        Assert.Equal(DrawingWarmUp.ShortBudgetMs, DrawingWarmUp.BudgetMs);
    }

    [Fact]
    public void The_lobby_is_drawn_unseen_with_every_room_on_its_page_and_the_rooms_near_the_centre_at_both_sizes()
    {
        rig.Boot();
        rig.RunUntil(() => DrawingWarmUp.Pending, 60);
        var lobby = FirstDrawings.Lobby();

        var pages = lobby.GetAllInChildren<RoomsSlate>(includeInactive: true);
        var rooms = RoomsManager.OrderedRoomsList;
        // Makes sure there are rooms beyond the warmed range: with the first room current and two
        // pages ahead, at least four are needed.
        Assert.True(rooms.Count > FirstDrawings.PagesAhead + 1);
        Engine.Rendering.Sprite? Icon(int room) => ThemeManager.GetTheme(rooms[room].ThemeID).MenuIcon;
        for (var i = 0; i < rooms.Count; i++)
        {
            Assert.NotNull(pages[i].Icon.Sprite);
            Assert.Same(Icon(i), pages[i].Icon.Sprite);
        }
        var current = RoomsManager.GetCurrentRoom_OrderedIndex();
        var centred = pages[current].Element;
        Assert.Equal(0, centred.Position.X);
        var neighbour = pages[current + 1].Element.Scale.X;
        Assert.True(neighbour < centred.Scale.X);
        // What the warm-up draws it rasterises: every room up to two pages away, at the centred size and a neighbour's.
        for (var i = Math.Max(0, current - FirstDrawings.PagesAhead); i <= current + FirstDrawings.PagesAhead; i++)
        {
            // Gathers the scales at which a room's icon is visibly drawn. Pages with zero alpha
            // are left out, and a page without a CanvasGroup counts as opaque.
            var shown = pages.Where(p => p.Icon.Sprite == Icon(i) && (p.Element.Get<CanvasGroup>()?.Alpha ?? 1) > 0).Select(p => p.Element.Scale.X).ToList();
            Assert.Contains(centred.Scale.X, shown);
            // The current room is needed only at the centred size; the others must also appear at
            // the smaller size of a neighbouring page.
            if (i != current) Assert.Contains(neighbour, shown);
        }
        var avatar = Assert.Single(lobby.GetAllInChildren<PlayerAvatar>(includeInactive: true));
        Assert.NotNull(avatar.AvatarIMG?.Sprite);
        Assert.Same(PlayerAvatar.DefaultUserAvatarSprite, avatar.AvatarIMG.Sprite);
    }
}
