using System.Numerics;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Style;
using Quelt.Engine.Text;

namespace Quelt.Bingo.DailyGift;

/// <summary>
/// What the daily activities add to the lobby's own gift and tasks buttons: the countdown to the next gift under
/// the gift button, and the lock over the tasks button until the unlock rank. The lobby's activities queue gets
/// the gift's and the tasks' answers and notices from here.
/// </summary>
public static class DailyLobbyWidgets
{
    public const string GiftButtonName = "DailyGift", TasksButtonName = "DailyTasks";

    public static void Register()
    {
        if (!LobbyLayout.RoomsWidgets.Contains(Decorate)) LobbyLayout.RoomsWidgets.Add(Decorate);
        PlayerActivitiesManager.GiftReady = () => DailyGiftManager_Template.i?.isGiftReady ?? false;
        PlayerActivitiesManager.CompletedTasks = () => DailyTasksManager.AreTasksAvalaible ? DailyTasksManager.AmountOfCompletedTasks() : 0;
        DailyTasksManager.OnTaskReclaimed -= TaskReclaimed;
        DailyTasksManager.OnTaskReclaimed += TaskReclaimed;
        DailyTasksManager.OnTier1Reseted -= TasksReset;
        DailyTasksManager.OnTier1Reseted += TasksReset;
    }

    static void TaskReclaimed(DailyTask task, int tier) => PlayerActivitiesManager.NotifyTaskReclaimed();

    static void TasksReset(bool _) => PlayerActivitiesManager.NotifyTasksReset();

    static void Decorate(LobbyRoomsParts lobby)
    {
        lobby.DailyGift.Children.Add(Countdown(lobby.DailyGift, lobby.DailyGiftCaption));
        lobby.DailyTasks.Add(Lock(lobby.DailyTasks));
    }

    static Element Countdown(Element button, Element caption)
    {
        var timer = Kit.Text("Timer", "00:00:00", KitText.OnDark with { Size = 30 });
        timer.Get<Label>()!.BestFit = true;
        // While no gift waits the countdown takes the caption's place, inside the button, clear of its neighbours.
        var tray = new Element("GiftTimer") { Components = { Kit.Tray() }, Children = { timer.Fill(10, 0, 10, 2) } }
            .At(new Vector2(0.5f, 1), 0, -16, 176, 52, new Vector2(0.5f, 1));
        button.Add(new DailyGiftUI { OpenPopUp = false, GiftReadyText = caption, GiftNotReadyText = tray, TimerText = timer.Get<Label>()! });
        return tray;
    }

    static DailyTasksUnlock Lock(Element button)
    {
        DailyTasksUnlock unlock = null!; // the cover's tap runs only once the lock below exists
        // The unlock rank reads as a rank, on a tab at the top of the button, not as a count in the badge corner.
        var word = Kit.Text("Word", "<LOBBY_RANK>", KitText.OnDark with { Size = 28 }, TextAnchor.Right);
        word.Get<Label>()!.BestFit = true;
        word.Get<Label>()!.MinSize = KitText.Readable;
        var number = Kit.Text("Text", "0", KitText.OnDark with { Size = 30 }, TextAnchor.Left);
        var pill = new Element("RankPill") { Components = { Kit.Chunk(Palette.O, radius: -1, lip: 5) } };
        pill.Children.Add([word.Fill(10, 2, 62, 8), number.Fill(116, 2, 8, 8)]);
        var cover = new Element("TasksLock")
        {
            Components = { new Shape { Color = Palette.NightDeep.WithAlpha(0.8f), Radius = 36 }, Kit.MakeButton(() => unlock.ShowLockedTooltip()) },
            Children =
            {
                Kit.Icon("Padlock", "art/lobby/padlock.svg", 96, 96).At(new Vector2(0.5f, 0.5f), 0, -14, 96, 96),
                pill.At(new Vector2(0.5f, 0), 0, -18, 172, 52, new Vector2(0.5f, 0)),
                // The button's name stays bright over the cover: the padlock, not a dimmed caption, says it is locked.
                Caption(),
            },
        }.Fill();
        button.Children.Add(cover);
        unlock = new DailyTasksUnlock { Locked = cover, LevelUnlockText = number.Get<Label>()! };
        return unlock;
    }

    static Element Caption()
    {
        var caption = Kit.Text("Label", "<LOBBY_TASKS>", KitText.Caption with { Size = 30, Color = Palette.Cream });
        caption.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);
        caption.Get<Label>()!.BestFit = true;
        return caption.At(new Vector2(0.5f, 1), 0, -18, 180, 50, new Vector2(0.5f, 1));
    }
}
