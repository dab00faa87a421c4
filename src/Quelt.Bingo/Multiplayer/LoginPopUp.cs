using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// Frames the lobby's sign-in button while it animates in and out; the button takes presses only between the
/// end of the entrance and the start of the exit.
/// </summary>
public sealed class LoginPopUp : AdvancedPopUp
{
    public const string ALIAS = "LoginPopUp";

    public required Template_Animation_UIPanel animator;
    public bool interactable;

    public static Action? DoOnClose;

    /// <summary>Switches the lobby's sign-in button on or off.</summary>
    public static Action<bool> SignInButtonInteractable { get; set; } = on => Rooms.LoginButton.Interactable = on;

    public override void InitializePopUp()
    {
        SignInButtonInteractable(false);
        animator.StartEnterAnimation(() => SignInButtonInteractable(true));
    }

    public override void ClosePopUp()
    {
        SignInButtonInteractable(false);
        void Closed()
        {
            DoOnClose?.Invoke();
            Element.SetActive(false);
        }
        animator.StartExitAnimation(Closed);
    }
}
