using System.Numerics;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.DailyGift;

/// <summary>The lobby's daily buttons, stacked at its left edge: the gift with its countdown, and the tasks.</summary>
public static class DailyLobbyWidgets
{
    const float Size = 150;

    public static void Register()
    {
        if (!FlowScenes.LobbyWidgets.Contains(Place)) FlowScenes.LobbyWidgets.Add(Place);
    }

    static void Place(Element host) => host.Children.Add(
        new Element("DailyWidgets")
        {
            Components = { new ColumnLayout { Spacing = 34, ChildAlignment = Alignment.Top, ControlChildWidth = false } },
            Children = { GiftButton(), TasksButton() },
        }.Localized().At(new Vector2(0, 0), 30, 190, Size + 40, 2 * (Size + 60)));

    static Element RoundButton(string name, Color color, Action tap, params Element[] inside)
    {
        var button = new Element(name)
        {
            Components = { Kit.Chunk(color, radius: 44, lip: 10), Kit.MakeButton(tap), new LayoutElement { PreferredWidth = Size, PreferredHeight = Size } },
            Size = new Vector2(Size, Size),
        };
        button.Children.Add(inside);
        return button;
    }

    static Element Caption(string name, string text, float y) =>
        Kit.Text(name, text, KitText.OnDark with { Size = 28 }).At(new Vector2(0.5f, 1), 0, y, Size + 30, 40, new Vector2(0.5f, 1));

    static Element GiftButton()
    {
        var ui = new DailyGiftUI();
        var box = new Element("Box") { Components = { Kit.Chunk(Palette.B, radius: 12, lip: 6) } }.At(new Vector2(0.5f, 0.5f), 0, 10, 84, 66);
        var lid = new Element("Lid") { Components = { Kit.Chunk(Palette.B.Shade(0.85f), radius: 10, lip: 4) } }.At(new Vector2(0.5f, 0.5f), 0, -30, 100, 28);
        var ribbon = new Element("Ribbon") { Components = { new Shape { Color = Palette.Gold, Radius = 4 } } }.At(new Vector2(0.5f, 0.5f), 0, 0, 18, 96);
        var ready = Kit.Badge("<GIFT_READY>", Tone.Positive, 150, 46).At(new Vector2(0.5f, 1), 0, 30, 150, 46, new Vector2(0.5f, 1));
        var timer = Kit.Text("Timer", "00:00:00", KitText.OnDark with { Size = 28 });
        var timerTray = new Element("TimerTray") { Components = { Kit.Tray() }, Children = { timer.Fill(6, 0, 6, 2) } }
            .At(new Vector2(0.5f, 1), 0, 30, 160, 46, new Vector2(0.5f, 1));
        var button = RoundButton("DailyGiftButton", Palette.Purple, ui.GetGift, box, lid, ribbon, ready, timerTray);
        ui.GiftReadyButton = ready;
        ui.GiftReadyText = ready;
        ui.GiftNotReadyText = timerTray;
        ui.TimerText = timer.Get<Label>();
        button.Add(ui);
        return button;
    }

    static Element TasksButton()
    {
        var unlock = new DailyTasksUnlock();
        var badge = new DailyTasksButtonNotification();
        var list = new Element("List") { Components = { new Shape { Color = Palette.Cream, Radius = 10, Shade = 0.03f } } }.At(new Vector2(0.5f, 0.5f), 0, 0, 80, 96);
        for (var i = 0; i < 3; i++)
            list.Children.Add(new Element("Line") { Components = { new Shape { Color = i == 0 ? Palette.N : Palette.Ink.WithAlpha(0.35f), Radius = -1 } } }.At(Vector2.Zero, 14, 18 + i * 26, 52, 12));
        var count = Kit.Badge("0", Tone.Danger, 56, 52).At(new Vector2(1, 0), 14, -14, 56, 52, new Vector2(1, 0));
        badge.NotGO = count;
        badge.UnclaimedTasksText = count.GetInChildren<Label>();
        var open = RoundButton("DailyTasksButton", Palette.G, () => PopUp_Template.ShowAdvancedPopUp(PopUp.DAILYTASKS_POPUP), list, count,
            Caption("Title", "<TASKS>", 30));
        open.Add(badge);
        open.Fill();
        var level = Kit.Text("Level", "0", KitText.OnDark with { Size = 34 });
        var lockedButton = RoundButton("DailyTasksLocked", Palette.Night, unlock.ShowLockedTooltip,
            new Element("Padlock") { Components = { Kit.Chunk(Palette.Gold, radius: 14, lip: 5) }, Children = { level.Fill(0, 4, 0, 8) } }.At(new Vector2(0.5f, 0.5f), 0, 8, 76, 62),
            new Element("Shackle") { Components = { new Shape { Color = Color.Clear, Radius = -1, OutlineWidth = 10, OutlineColor = Palette.Gold.Shade(0.8f) } } }.At(new Vector2(0.5f, 0.5f), 0, -34, 52, 56),
            Caption("Title", "<TASKS>", 30));
        lockedButton.Fill();
        unlock.Locked = lockedButton;
        unlock.Unlocked = open;
        unlock.LevelUnlockText = level.Get<Label>();
        return new Element("DailyTasks")
        {
            Components = { unlock, new LayoutElement { PreferredWidth = Size, PreferredHeight = Size } },
            Size = new Vector2(Size, Size),
            Children = { open, lockedButton },
        };
    }
}
