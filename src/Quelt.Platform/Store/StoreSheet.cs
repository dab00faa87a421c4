using System.Numerics;
using Quelt.Engine.Ui;
using Quelt.Platform.Share;

namespace Quelt.Platform.Store;

/// <summary>
/// The practice store's purchase sheet: the product and its price, a plain notice that no money is taken, and
/// Buy and Cancel over a dimmed game, which it keeps from the pointer. It answers once: a button, or Escape as
/// Cancel, closes it.
/// </summary>
public sealed class StoreSheet : Component
{
    public const string ElementName = "StoreSheet";

    Action<bool> answer = _ => { };
    bool answered;

    public static StoreSheet? Current => Scenes.Persistent.Roots.LastOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<StoreSheet>();

    Func<string> product = () => "";

    /// <summary>The product's name as the sheet shows it now.</summary>
    public string Product => product();

    /// <summary>The sheet for a product whose name <paramref name="product"/> words, asked again when the language changes.</summary>
    public static StoreSheet Show(StoreSheetTexts texts, Func<string> product, string price, Action<bool> onAnswer)
    {
        var sheet = new StoreSheet { answer = onAnswer, product = product };
        var top = new Vector2(0.5f, 0);
        var panel = SheetFrame.Panel("Panel", new Vector2(0.5f), 0, 0, 1000, 520);
        panel.Children.Add(SheetFrame.Ribbon(texts.Title, 560));
        panel.Children.Add(SheetFrame.Text("Product", product, 46, wrap: false, minSize: 22).At(top, 0, 104, 900, 64, top));
        panel.Children.Add(SheetFrame.Text("Price", price, 54, new Color(0.85f, 0.45f, 0.05f), wrap: false, minSize: 22).At(top, 0, 172, 900, 70, top));
        panel.Children.Add(SheetFrame.Text("Notice", texts.Notice, 32, minSize: 22).At(top, 0, 256, 880, 90, top));
        panel.Children.Add(SheetButton("Cancel", texts.Cancel, SheetFrame.Ink, -170, () => sheet.Answer(false)));
        panel.Children.Add(SheetButton("Buy", texts.Buy, SheetFrame.Green, 170, () => sheet.Answer(true)));
        SheetFrame.Modal(ElementName, sheet, panel);
        return sheet;
    }

    // Captions are white on every button, as the game's are.
    static Element SheetButton(string name, string text, Color color, float x, Action onClick) =>
        SheetFrame.Button(name, text, color, onClick, 38).At(new Vector2(0.5f, 1f), x, -40, 300, 100, new Vector2(0.5f, 1f));

    /// <summary>Closes the sheet and answers; only the first answer counts.</summary>
    public void Answer(bool buy)
    {
        if (answered) return;
        answered = true;
        Element.Destroy();
        answer(buy);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Answer(false);
    }
}
