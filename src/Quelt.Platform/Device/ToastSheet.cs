using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Platform.Device;

/// <summary>
/// A short message near the bottom of the window, above everything else: it fades in, stays two seconds and
/// fades out. Messages shown while one is up wait their turn. It lives across scene loads.
/// </summary>
public sealed class ToastSheet : Component
{
    public const string ElementName = "DeviceToast";
    const float FadeSeconds = 0.2f;
    const float HoldSeconds = 2f;

    readonly Queue<string> waiting = new();
    Label label = null!;
    CanvasGroup group = null!;
    Element pill = null!;
    float shownFor = -1;

    string? showing;

    /// <summary>The message on screen, in the player's language, or null.</summary>
    public string? Showing => showing == null ? null : Share.SheetWords.Of(showing);

    public static ToastSheet? Current => Scenes.Persistent.Roots.FirstOrDefault(r => r.Name == ElementName && r.IsAlive())?.Get<ToastSheet>();

    /// <summary>Shows a message, which may be a key of the game's texts: it then follows a change of language while it shows.</summary>
    public static void Show(string message)
    {
        var sheet = Current ?? Create();
        sheet.waiting.Enqueue(message);
        if (sheet.Showing == null) sheet.Next();
    }

    static ToastSheet Create()
    {
        var root = new Element(ElementName) { Components = { new Canvas { SortOrder = 30000 } } };
        var sheet = new ToastSheet();
        var pill = new Element("Toast")
        {
            Components = { new CanvasGroup { Alpha = 0, BlocksRaycasts = false } },
        }.At(new Vector2(0.5f, 1f), 0, -40, 900, 84, new Vector2(0.5f, 1f));
        // A soft shadow and a darker lip under a cream face, like every panel of the game.
        pill.Children.Add(new Element("Shadow") { Components = { new Fill { Color = new Color(0, 0, 0, 0.35f), Radius = 40, RaycastTarget = false } } }.Fill(-6, 2, -6, -14));
        pill.Children.Add(new Element("Lip") { Components = { new Fill { Color = new Color(0.8f, 0.68f, 0.5f), Radius = 36, RaycastTarget = false } } }.Fill(0, 0, 0, -6));
        pill.Children.Add(new Element("Face") { Components = { new Fill { Color = new Color(1f, 0.965f, 0.89f), Radius = 36, RaycastTarget = false } } }.Fill());
        var text = new Element("Text") { Components = { new Label("", 34) { Color = new Color(0.17f, 0.11f, 0.35f), Wrap = true, BestFit = true, MinSize = 22, MaxSize = 34 }, new Share.SheetText(() => sheet.Showing ?? "") } }
            .Fill(32, 8, 32, 8);
        pill.Children.Add(text);
        root.Children.Add(pill);
        sheet.pill = pill;
        sheet.group = pill.Get<CanvasGroup>()!;
        sheet.label = text.Get<Label>()!;
        root.Components.Add(sheet);
        Scenes.Persistent.Add(root);
        return sheet;
    }

    void Next()
    {
        if (!waiting.TryDequeue(out var message))
        {
            showing = null;
            shownFor = -1;
            pill.SetActive(false);
            return;
        }
        showing = message;
        label.Text = Showing!;
        shownFor = 0;
        pill.SetActive(true);
    }

    protected override void Update()
    {
        if (shownFor < 0) return;
        // Real time: a toast must not freeze with a paused game.
        shownFor += Engine.Time.UnscaledDeltaTime;
        var total = FadeSeconds * 2 + HoldSeconds;
        group.Alpha = shownFor < FadeSeconds ? shownFor / FadeSeconds
            : shownFor > total - FadeSeconds ? Math.Max(0, (total - shownFor) / FadeSeconds) : 1f;
        if (shownFor >= total) Next();
    }
}
