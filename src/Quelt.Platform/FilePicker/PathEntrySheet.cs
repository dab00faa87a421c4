using System.Numerics;
using Quelt.Engine.Ui;
using Quelt.Platform.Share;

namespace Quelt.Platform.FilePicker;

/// <summary>
/// A file dialog drawn in the window: a field for the path of a file and "Open" and "Cancel". "Open" answers the
/// path when such a file exists and its extension is among the filters' (otherwise it says so and stays open);
/// "Cancel" and Escape answer null. It answers once.
/// </summary>
public sealed class PathEntrySheet : Component
{
    public const string ElementName = "FileDialog";

    Action<string?> answer = _ => { };
    HashSet<string> accepted = [];
    TextInput input = null!;
    SheetText message = null!;

    // What the last Open found wrong, as a key of the sheets' words; empty while nothing is.
    string problem = "";
    bool answered;

    public static PathEntrySheet? Current => Scenes.Persistent.Roots.LastOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<PathEntrySheet>();

    public static PathEntrySheet Show(IReadOnlyList<FileFilter> filters, Action<string?> answer)
    {
        var sheet = new PathEntrySheet
        {
            answer = answer,
            accepted = [.. filters.SelectMany(f => f.Pattern.Split(';')).Where(p => p != "*").Select(p => "." + p.ToLowerInvariant())],
        };
        // The title rides the panel's ribbon, as the purchase sheet's does; the field, the note and the buttons follow
        // one another with no empty band between them.
        var panel = SheetFrame.Panel("Panel", new Vector2(0.5f), 0, 0, 1100, 430);
        string Kinds() => string.Join(", ", filters.Select(f => SheetWords.OfKind(f.Name) + " (" + f.Pattern.Replace(";", ", ", StringComparison.Ordinal) + ")"));
        panel.Children.Add(SheetFrame.Ribbon("<SHEET_OPEN_FILE>", 560));
        panel.Children.Add(SheetFrame.Text("Kinds", Kinds, 28).Fill(40, 88, 40, 300));
        // A long path shrinks to the size still readable in the default window, then shows its end (see TextInput).
        var text = new Label("", 30) { Color = SheetFrame.Ink, BestFit = true, MinSize = 21, MaxSize = 30 };
        var hint = new Label(SheetWords.Of("<SHEET_FILE_HINT>"), 30) { Color = SheetFrame.Ink.WithAlpha(0.45f) };
        sheet.input = new TextInput { TextLabel = text, Placeholder = hint, Color = SheetFrame.Ink };
        panel.Children.Add(new Element("Path")
        {
            Components = { new Fill { Color = Color.White, Radius = 18 }, sheet.input },
            Children = { new Element("Text") { Components = { text } }.Fill(20, 8, 20, 8), new Element("Hint") { Components = { hint, new SheetText(() => SheetWords.Of("<SHEET_FILE_HINT>")) } }.Fill(20, 8, 20, 8) },
        }.At(new Vector2(0.5f, 0), 0, 142, 1000, 80, new Vector2(0.5f, 0)));
        var note = SheetFrame.Text("Message", () => SheetWords.Of(sheet.problem), 26);
        sheet.message = note.Get<SheetText>()!;
        panel.Children.Add(note.Fill(40, 228, 40, 156));
        panel.Children.Add(SheetFrame.Button("Cancel", "<CANCEL>", SheetFrame.Ink, () => sheet.Answer(null)).At(new Vector2(0.5f, 1), -170, -36, 300, 90, new Vector2(0.5f, 1)));
        panel.Children.Add(SheetFrame.Button("Open", "<SHEET_OPEN>", SheetFrame.Green, sheet.Open).At(new Vector2(0.5f, 1), 170, -36, 300, 90, new Vector2(0.5f, 1)));
        SheetFrame.Modal(ElementName, sheet, panel);
        sheet.input.Focus();
        return sheet;
    }

    public string Path { get => input.Text; set => input.Text = value; }

    /// <summary>Answers the typed path when it names an existing file of an accepted kind.</summary>
    public void Open()
    {
        var path = input.Text.Trim();
        if (path.Length == 0 || !File.Exists(path)) Say("<SHEET_NO_FILE>");
        else if (accepted.Count > 0 && !accepted.Contains(System.IO.Path.GetExtension(path).ToLowerInvariant())) Say("<SHEET_WRONG_KIND>");
        else Answer(path);
    }

    void Say(string key)
    {
        problem = key;
        message.Refresh();
    }

    public void Answer(string? path)
    {
        if (answered) return;
        answered = true;
        Element.Destroy();
        answer(path);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Answer(null);
    }
}
