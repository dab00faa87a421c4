/*
 * Builds the element trees of the search and wait pop-ups and registers them with the game's
 * pop-up settings. Register hands over two templates, each holding a build method that makes its
 * own content and passes it to Shell for the common canvas and dialog. The pop-up components get
 * references to the parts they drive, such as the probe, the timer label and the leave buttons, so
 * those parts must exist before the component is created.
 */
using System.Numerics;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Text;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// The two pop-ups between the bets and the game: the search, with balls bouncing while it looks for a table, and
/// the wait, with the countdown and the leave button. Both lie over the bets pop-up, which stays open beneath.
/// </summary>
public static class MatchPopUpsLayout
{
    public static Template Connect { get; } = new("ConnectPopUp", BuildConnect);
    public static Template Wait { get; } = new("WaitGamePopUp", BuildWait);

    public static void Register()
    {
        AdvancedPopUpSettings.Game.Register(PopUp.CONNECT_POPUP, Connect);
        AdvancedPopUpSettings.Game.Register(PopUp.WAITGAME_POPUP, Wait);
    }

    static Element Shell(string name, Component popup, string title, params Element[] content) => new Element(name)
    {
        Components = { new Canvas { SortOrder = 45 }, popup },
        Children = { Kit.Dialog(title, content).With(d => d.Add(new HitArea())) },
    }.Fill();

    static Element BuildConnect()
    {
        var balls = new Element("Balls") { Components = { new RowLayout { Spacing = 26, ChildAlignment = Alignment.Center }, new LayoutElement { PreferredHeight = 150 } } };
        var n = 0;
        foreach (var letter in "BINGO")
        {
            // The numbers are paired with the letters by index, one from each column's range of
            // fifteen (B 7, N 41, O 68), so the array needs an entry for each letter.
            var ball = Kit.Ball(letter, new[] { 7, 23, 41, 52, 68 }[n], 110);
            ball.Add(new LayoutElement { PreferredWidth = 110, PreferredHeight = 110 });
            // Delays step from 0 to 0.48, so the balls bounce in turn.
            ball.Add(new Bounce { Delay = n * 0.12f });
            balls.Children.Add(ball);
            n++;
        }
        var probe = new InternetTester();
        // The same probe is given to the pop-up and added to the tree, since its check runs as a
        // routine of an attached component.
        return Shell("ConnectPopUp", new GameConnectPopUp { internetTester = probe }, "<CONNECT_TITLE>",
            Kit.Text("Text", "<CONNECT_TEXT>", KitText.Body, wrap: true).With(e => e.Add(new LayoutElement { PreferredHeight = 90 })),
            balls).With(e => e.Add(probe));
    }

    static Element BuildWait()
    {
        WaitGamePopUp popup = null!; // the buttons' actions run only once the pop-up below exists
        var timer = Kit.Text("Timer", "", KitText.Title with { Size = 72 });
        timer.Get<Label>()!.Material = KitText.EdgeOf(Tone.Primary);
        timer.Add(new LayoutElement { PreferredHeight = 110 });
        var leave = Kit.Button("Leave", "<LEAVE>", Tone.Danger, () => popup.LeaveQueue(), 360, 104);
        var leaveBanner = Kit.Button("LeaveBanner", "<LEAVE>", Tone.Danger, () => popup.LeaveQueue(), 360, 104);
        leaveBanner.SetActive(false);
        // Buttons and pop-up need each other: the lambdas captured the variable, so they see this
        // assignment.
        popup = new WaitGamePopUp { timerText = new MultiText { normalText = timer.Get<Label>() }, LeaveButton_NoBanner = leave, LeaveButton_Banner = leaveBanner };
        return Shell("WaitGamePopUp", popup, "<WAIT_TITLE>",
            timer,
            Kit.Text("Text", "<WAIT_TEXT>", KitText.Body, wrap: true).With(e => e.Add(new LayoutElement { PreferredHeight = 90 })),
            Kit.Row(leave, leaveBanner).With(e => e.Add(new LayoutElement { PreferredHeight = 110 })));
    }

    /// <summary>
    /// Changes the element in place and returns that same instance, not a copy, so additions fit
    /// inside an expression.
    /// </summary>
    static Element With(this Element e, Action<Element> change)
    {
        change(e);
        return e;
    }
}
