/*
 * Checks that sheets already open change their words when the game's language changes. Speak
 * installs a lookup in SheetWords and then announces the change, on which the open sheets word
 * themselves again; a key the lookup answers with null falls back to English. Texts collects what
 * a sheet's labels say, for comparison with whole lists. SheetWords is static, so it is reset
 * before and after each test.
 */
using Quelt.Engine.Ui;
using Quelt.Platform.Device;
using Quelt.Platform.FilePicker;
using Quelt.Platform.Share;
using Quelt.Platform.Store;

namespace Quelt.Platform.Tests.Share;

[Collection("engine")]
public sealed class SheetWordsTests : IDisposable
{
    readonly SheetRig rig = new();

    // A stand-in for the game's table: German for some keys, nothing for the rest.
    static readonly Dictionary<string, string> German = new()
    {
        ["<SHEET_OPEN_FILE>"] = "Datei öffnen",
        ["<SHEET_OPEN>"] = "Öffnen",
        ["<CANCEL>"] = "Abbrechen",
        ["<FILE_KIND_PICTURES>"] = "Bilder",
        ["<SHEET_NO_FILE>"] = "Diese Datei gibt es nicht.",
        ["<SHEET_SHARE_COPIED>"] = "In die Zwischenablage kopiert:",
        ["<STORE_SHEET_TITLE>"] = "Kauf",
        ["<BUY>"] = "Kaufen",
    };

    public SheetWordsTests() => SheetWords.Reset();

    public void Dispose()
    {
        SheetWords.Reset();
        ShareServices.Reset();
        rig.Dispose();
    }

    void Frame() => rig.Frame();

    /// <summary>
    /// Empty labels are left out, so a message line counts only once it says something. The order
    /// is that of the element tree, and the expected lists check it too.
    /// </summary>
    static List<string> Texts(Element sheet) => [.. sheet.GetAllInChildren<Label>(true).Select(l => l.Text).Where(t => t.Length > 0)];

    static void Speak(Dictionary<string, string>? table)
    {
        // The lookup must be in place before LanguageChanged, which makes the sheets ask it. A
        // null table answers null for each key and so brings English back.
        SheetWords.Install(key => table?.GetValueOrDefault(key));
        SheetWords.LanguageChanged();
    }

    [Fact]
    public void An_open_sheet_speaks_the_games_language_and_follows_each_change_with_english_for_what_the_table_lacks()
    {
        var sheet = PathEntrySheet.Show([new FileFilter("Pictures", "png;jpg")], _ => { });
        Frame();
        Assert.Equal(["Open a file", "Pictures (png, jpg)", "Type the file's full path", "Cancel", "Open"], Texts(sheet.Element));

        Speak(German);
        // No path was typed, so Open fails and leaves its message on the sheet: six texts instead
        // of five.
        sheet.Open();
        Frame();
        // The hint has no German here: it stays English; what the sheet said on Open speaks German too.
        Assert.Equal(["Datei öffnen", "Bilder (png, jpg)", "Type the file's full path", "Diese Datei gibt es nicht.", "Abbrechen", "Öffnen"], Texts(sheet.Element));

        Speak(null);
        // No frame runs after Speak, so the message already on show must be worded again within
        // that call.
        Assert.Contains("No such file.", Texts(sheet.Element));
        Assert.Contains("Open a file", Texts(sheet.Element));
    }

    [Fact]
    public void The_share_notice_and_the_store_sheet_word_again_what_their_callers_word()
    {
        var clipboard = new Clipboard();
        ShareServices.Clipboard = clipboard;
        var language = "EN";
        // Reads language when it is called. The share request gets its present result as the text
        // to copy, and the function itself for wording the notice again later.
        string Message() => language == "EN" ? "Come and play! https://store.example/game" : "Komm spielen! https://store.example/game";
        new DesktopShareSheet().Share(new ShareRequest("Quelt Bingo", "Quelt Bingo", Message()) { Words = Message });
        var store = StoreSheet.Show(new StoreSheetTexts { Title = "<STORE_SHEET_TITLE>", Buy = "<BUY>" }, () => language == "EN" ? "5000 Coins" : "5000 Münzen", "1.99€", _ => { });
        Frame();
        // The notice leaves out the link, while the clipboard, checked at the end, holds the whole
        // message.
        Assert.Equal("Quelt Bingo\nCopied to the clipboard, ready to paste:\nCome and play!", DialogSheet.Current!.Description);
        Assert.Contains("5000 Coins", Texts(store.Element));

        // Must change before Speak, because the callers' functions are called again during it.
        language = "DE";
        Speak(German);
        Assert.Equal("Quelt Bingo\nIn die Zwischenablage kopiert:\nKomm spielen!", DialogSheet.Current!.Description);
        Assert.Contains("In die Zwischenablage kopiert:", string.Join("\n", Texts(DialogSheet.Current.Element)));
        // "Cancel" stays English although the table has <CANCEL>: this sheet was given keys only
        // for its title and its Buy button.
        Assert.Equal(["Kauf", "5000 Münzen", "1.99€", "No money is taken: this store only pretends to sell.", "Cancel", "Kaufen"], Texts(store.Element));
        Assert.Equal("5000 Münzen", store.Product);
        // The clipboard keeps what was copied.
        Assert.Equal("Come and play! https://store.example/game", clipboard.Text);
    }

    sealed class Clipboard : IClipboard
    {
        public string Text = "";

        public void SetText(string text) => Text = text;
    }
}
