using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Engine.Rendering;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.VideoAd;

/// <summary>
/// The video-ad button as a screen piece: a chunky green button with the video icon, what one video pays, the
/// videos left as a badge and the countdown once they are spent. The lobby shows one; a screen that shows another
/// builds it here with its own type.
/// </summary>
public static class VideoAdLayout
{
    public static void Register()
    {
        // The caption names its currency by picture, as an inline sprite of the currency's own name.
        if (Sprite.Find(VideoAdButton.RewardsType) == null && Sprite.Load("art/icons/gem.svg") is { } gem) Sprite.Register(VideoAdButton.RewardsType, gem);
        if (!FlowScenes.LobbyWidgets.Contains(PlaceInLobby)) FlowScenes.LobbyWidgets.Add(PlaceInLobby);
    }

    /// <summary>The largest size of the lobby button's caption, that of the Share and Shop buttons beside it.</summary>
    public const float LobbyCaptionSize = 58;

    // Beside the lobby's Share and Shop row (526 wide, 50 from the right edge), where no room card reaches, and
    // clear of the terms notice on its left; its caption joins the row's one text size.
    static void PlaceInLobby(Element lobby)
    {
        var button = Button(VideoAdType.RoomsScreen, "Menu", LobbyCaptionSize);
        lobby.Children.Add(button.At(new Vector2(1, 1), -602, -40, 350, 110, new Vector2(1, 1)));
        if (lobby.Find("Rooms/Row") is { } row && button.FindDeep("Caption")?.Get<Label>() is { } caption) Kit.SameTextScale(row, caption);
    }

    /// <summary>Gold stars twinkling round the button's edge, for the high-tier look.</summary>
    static Element HiTierSparkles()
    {
        var sparkles = new Element("HiTierSparkles").Fill();
        (float X, float Y, float Size, float Delay)[] stars = [(0.04f, 0.12f, 34, 0), (0.97f, 0.86f, 30, 0.4f), (0.62f, 0.02f, 24, 0.8f)];
        foreach (var (x, y, size, delay) in stars)
        {
            var star = Kit.Star(size).At(new Vector2(x, y), 0, 0, size, size);
            star.Add(new Twinkle { Delay = delay });
            sparkles.Children.Add(star);
        }
        sparkles.SetActive(false);
        return sparkles;
    }

    /// <summary>A button shown only when "VIDEO_AD" chooses <paramref name="type"/>.</summary>
    public static Element Button(VideoAdType type, string origin, float captionSize = 34)
    {
        VideoAdButton button = null!; // the press runs only once the button below exists
        var press = (UI.KitButton)Kit.MakeButton(() => button.ButtonClicked());
        var face = Kit.Chunk(Palette.N, radius: 30, lip: 9);
        var caption = Kit.Text("Caption", "", KitText.Button with { Size = captionSize });
        caption.Get<Label>()!.Material = KitText.EdgeOf(Tone.Positive);
        caption.Get<Label>()!.BestFit = true;
        caption.Get<Label>()!.Rich = true;
        // One line, shrunk to fit: a long word ("Бесплатно") keeps the count and the currency's picture beside it.
        // The line ends under the count badge's inner side, so the picture stays whole beside it.
        var captionGO = new Element("CaptionRow") { Children = { caption.Fill(), } }.Fill(88, 8, 30, 12);
        var timer = Kit.Text("Timer", "00:00:00", KitText.OnDark with { Size = 34 });
        var timerGO = new Element("Timer") { Children = { timer.Fill() } }.Fill(96, 8, 58, 16);
        var count = Kit.Badge("5", Tone.Danger, out var countText, 56, 52).At(new Vector2(1, 0), 14, -16, 56, 52, new Vector2(1, 0));
        var sparkles = HiTierSparkles();
        button = new VideoAdButton
        {
            Origin = origin,
            respondToHiTier = true,
            hitierParticles = [sparkles],
            myButton = press,
            BGIMG = face,
            CurrencyAmount = caption.Get<Label>(),
            CaptionGO = captionGO,
            TimerGO = timerGO,
            TimerText = timer.Get<Label>(),
            VideoAmountGO = count,
            VideoAmountText = countText,
        };
        var root = new Element("VideoAdButton")
        {
            Components = { face, press, button },
            Children =
            {
                Kit.Icon("Video", "art/icons/video_ad.svg", 70, 70).At(new Vector2(0, 0.5f), 14, -4, 70, 70, new Vector2(0, 0.5f)),
                captionGO,
                timerGO,
                count,
                sparkles,
            },
        };
        return new Element("VideoAd") { Components = { new VideoAdButtonEnabler { Type = type, VideoAdButtonObject = root } }, Children = { root.Fill() } };
    }
}
