using System.Numerics;
using Quelt.Engine.Ui;
using Quelt.Platform.Share;

namespace Quelt.Platform.Review;

/// <summary>
/// The store's review sheet, drawn in the window: five stars to choose from, "Submit" and "Not now". It answers
/// the chosen stars (0 for "Not now" or Escape) once, and closes. The rating goes nowhere.
/// </summary>
public sealed class ReviewSheet : Component
{
    public const string ElementName = "ReviewSheet";

    Action<int> answer = _ => { };
    readonly List<Fill> stars = [];
    bool answered;

    public int Stars { get; private set; }

    public static ReviewSheet? Current => Scenes.Persistent.Roots.LastOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<ReviewSheet>();

    public static ReviewSheet Show(Action<int> answer)
    {
        var sheet = new ReviewSheet { answer = answer, Stars = 5 };
        var panel = SheetFrame.Panel("Panel", new Vector2(0.5f), 0, 0, 900, 460);
        panel.Children.Add(SheetFrame.Text("Title", "Enjoying " + AppInfo.ProductName + "?", 44).Fill(40, 36, 40, 360));
        panel.Children.Add(SheetFrame.Text("Body", "Tap a star to rate it in the store.", 32).Fill(40, 104, 40, 300));
        for (var i = 1; i <= 5; i++)
        {
            var n = i;
            var button = SheetFrame.Button("Star" + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture), SheetFrame.Gold, () => sheet.Choose(n));
            sheet.stars.Add(button.Get<Fill>()!);
            panel.Children.Add(button.At(new Vector2(0.5f, 0), (i - 3) * 120, 180, 100, 100, new Vector2(0.5f, 0)));
        }
        panel.Children.Add(SheetFrame.Button("NotNow", "Not now", SheetFrame.Ink, () => sheet.Answer(0)).At(new Vector2(0.5f, 1), -170, -36, 300, 90, new Vector2(0.5f, 1)));
        panel.Children.Add(SheetFrame.Button("Submit", "Submit", SheetFrame.Green, () => sheet.Answer(sheet.Stars)).At(new Vector2(0.5f, 1), 170, -36, 300, 90, new Vector2(0.5f, 1)));
        var root = SheetFrame.Root(ElementName, 29000, sheet);
        root.Children.Add(new Element("Dim") { Components = { new Fill { Color = new Color(0, 0, 0, 0.55f) } } }.Fill());
        root.Children.Add(panel);
        Scenes.Persistent.Add(root);
        sheet.Paint();
        return sheet;
    }

    public void Choose(int stars)
    {
        Stars = Math.Clamp(stars, 1, 5);
        Paint();
    }

    void Paint()
    {
        for (var i = 0; i < stars.Count; i++) stars[i].Color = i < Stars ? SheetFrame.Gold : SheetFrame.Lip;
    }

    public void Answer(int chosen)
    {
        if (answered) return;
        answered = true;
        Element.Destroy();
        answer(chosen);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Answer(0);
    }
}
