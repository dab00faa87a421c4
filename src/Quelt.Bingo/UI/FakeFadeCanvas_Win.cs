/*
 * The canvas FakeFadePopUp fades outside the menu scene while the win pop-up is active.
 */
namespace Quelt.Bingo.UI;

public sealed class FakeFadeCanvas_Win : FakeFadeCanvas<FakeFadeCanvas_Win>;
