/*
 * Show builds the sheet and returns it at once, while the player is still deciding. Star buttons
 * go through Choose, which only changes the selection and repaints. Submit, Not now and Escape all
 * end in Answer, which destroys the element and then runs the caller's callback.
 */
using System.Numerics;
using Quelt.Engine.Rendering;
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

    public const string StarOnArt = "art/ui/review_star_on.svg";
    public const string StarOffArt = "art/ui/review_star_off.svg";

    Action<int> answer = _ => { };
    readonly List<Image> stars = [];
    Sprite? on, off;
    bool answered;

    public int Stars { get; private set; }

    public static ReviewSheet? Current => Scenes.Persistent.Roots.LastOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<ReviewSheet>();

    public static ReviewSheet Show(Action<int> answer)
    {
        // Starts at five stars, so Submit without tapping a star answers 5.
        var sheet = new ReviewSheet { answer = answer, Stars = 5, on = Sprite.Load(StarOnArt), off = Sprite.Load(StarOffArt) };
        var panel = SheetFrame.Panel("Panel", new Vector2(0.5f), 0, 0, 900, 460);
        panel.Children.Add(SheetFrame.Text("Title", "Enjoying " + AppInfo.ProductName + "?", 44).Fill(40, 36, 40, 360));
        panel.Children.Add(SheetFrame.Text("Body", "Tap a star to rate it in the store.", 32).Fill(40, 104, 40, 300));
        for (var i = 1; i <= 5; i++)
        {
            // The click handler needs its own copy: a for loop shares one i, which is 6 by the
            // time a star is clicked.
            var n = i;
            var star = new Image { PreserveAspect = true };
            sheet.stars.Add(star);
            var button = new Element("Star" + n) { Components = { star, new Button(() => sheet.Choose(n)) { HoverScale = 1.1f, PressScale = new Vector2(0.9f) } } };
            // Centres the row on the third star: offsets run -240, -120, 0, 120, 240.
            panel.Children.Add(button.At(new Vector2(0.5f, 0), (i - 3) * 120, 170, 110, 110, new Vector2(0.5f, 0)));
        }
        panel.Children.Add(SheetFrame.Button("NotNow", "Not now", SheetFrame.Ink, () => sheet.Answer(0)).At(new Vector2(0.5f, 1), -170, -36, 300, 90, new Vector2(0.5f, 1)));
        panel.Children.Add(SheetFrame.Button("Submit", "Submit", SheetFrame.Green, () => sheet.Answer(sheet.Stars)).At(new Vector2(0.5f, 1), 170, -36, 300, 90, new Vector2(0.5f, 1)));
        SheetFrame.Modal(ElementName, sheet, panel);
        sheet.Paint();
        return sheet;
    }

    public void Choose(int stars)
    {
        // Keeps a choice within 1 to 5, since 0 means declined.
        Stars = Math.Clamp(stars, 1, 5);
        Paint();
    }

    void Paint()
    {
        // The index is zero-based: with Stars at 3, images 0 to 2 are lit.
        for (var i = 0; i < stars.Count; i++) stars[i].Sprite = i < Stars ? on : off;
    }

    public void Answer(int chosen)
    {
        if (answered) return;
        // Set before the callback runs, so a call to Answer from inside it returns at once.
        answered = true;
        Element.Destroy();
        answer(chosen);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Answer(0);
    }
}
