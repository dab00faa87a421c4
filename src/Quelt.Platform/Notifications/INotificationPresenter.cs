namespace Quelt.Platform.Notifications;

/// <summary>
/// Shows a delivered notification to the player and withdraws it. <paramref name="clicked"/> runs on the main
/// loop when the player clicks it. The window host may put the system's notifications in place.
/// </summary>
public interface INotificationPresenter
{
    void Present(int id, string title, string text, Action clicked);

    void Withdraw(int id);
}
