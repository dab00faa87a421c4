using System.Numerics;

namespace Quelt.Bingo.PopUps;

/// <summary>
/// Makes its element a tappable area that is not a button (a backdrop that closes its pop-up, a whole card): runs an
/// action on a tap, and answers hover and press with a small scale unless told not to. What the player sees as a
/// button is the style kit's.
/// </summary>
public sealed class TapTarget(Action onTap) : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    bool over, down;
    Vector2 rest = Vector2.One, written = Vector2.One;

    /// <summary>Whether hover and press scale the element; a backdrop over the whole screen keeps its size.</summary>
    public bool Scales { get; init; } = true;

    public void OnPointerClick(PointerEventData e) => onTap();

    public void OnPointerDown(PointerEventData e) { down = true; Refresh(); }
    public void OnPointerUp(PointerEventData e) { down = false; Refresh(); }
    public void OnPointerEnter(PointerEventData e) { over = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { over = false; down = false; Refresh(); }

    void Refresh()
    {
        if (!Scales) return;
        var s = down ? 0.94f : over ? 1.04f : 1f;
        // The answer scales whatever size the element was given, so a carousel that sizes its pages keeps its size
        // when the pointer leaves; a size set by someone else since is the new resting one.
        if (Element.Scale != written) rest = Element.Scale;
        written = rest * s;
        Element.Scale = written;
    }
}
