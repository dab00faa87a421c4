using System.Numerics;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Platform.Share;

namespace Quelt.Platform.Notifications;

/// <summary>
/// A delivered notification drawn in the window's top-right corner, above everything: the game's name, the title
/// and the text. A click opens it; it stays until opened or withdrawn. Cards stack downwards.
/// </summary>
public sealed class NotificationCard : Component, IPointerClickHandler
{
    public const string ElementName = "Notification";

    /// <summary>The game's icon, as the system shows it beside a notification.</summary>
    public const string IconArt = "art/ui/window_icon.svg";

    Action clicked = () => { };

    public int Id { get; private set; }

    public static IEnumerable<NotificationCard> Shown =>
        Scenes.Persistent.Roots.Where(r => r.Name == ElementName + "s" && r.IsAlive()).SelectMany(r => r.Children).Select(c => c.Get<NotificationCard>()).OfType<NotificationCard>();

    public void OnPointerClick(PointerEventData e) => clicked();

    /// <summary>The in-window presenter.</summary>
    public sealed class Presenter : INotificationPresenter
    {
        public void Present(int id, string title, string text, Action clicked)
        {
            var root = Scenes.Persistent.Roots.FirstOrDefault(r => r.Name == ElementName + "s" && r.IsAlive())
                ?? Scenes.Persistent.Add(SheetFrame.Root(ElementName + "s", 29500));
            Withdraw(id);
            var card = new NotificationCard { Id = id, clicked = clicked };
            var panel = SheetFrame.Panel(ElementName, new Vector2(1, 0), -30, 30 + root.Children.Count * 190, 620, 170, new Vector2(1, 0));
            panel.Components.Add(card);
            panel.Children.Add(new Element("Icon") { Components = { new Image(Sprite.Load(IconArt)) { PreserveAspect = true, RaycastTarget = false } } }.At(new Vector2(0, 0.5f), 24, 0, 100, 100, new Vector2(0, 0.5f)));
            panel.Children.Add(Left(SheetFrame.Text("App", AppInfo.ProductName, 22, SheetFrame.Ink.WithAlpha(0.6f))).Fill(144, 14, 24, 126));
            panel.Children.Add(Left(SheetFrame.Text("Title", title, 32)).Fill(144, 40, 24, 88));
            panel.Children.Add(Left(SheetFrame.Text("Text", text, 26)).Fill(144, 84, 24, 14));
            root.Children.Add(panel);
        }

        static Element Left(Element text)
        {
            text.Get<Label>()!.Align = Engine.Text.TextAnchor.Left;
            return text;
        }

        public void Withdraw(int id)
        {
            foreach (var card in Shown.Where(c => c.Id == id).ToList()) card.Element.Destroy();
        }
    }
}
