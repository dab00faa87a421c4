using System.Numerics;

namespace Quelt.Bingo.PopUps;

/// <summary>Makes its element a button: runs an action on a tap, and answers hover and press with a small scale.</summary>
public sealed class TapTarget(Action onTap) : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    bool over, down;

    public void OnPointerClick(PointerEventData e) => onTap();

    public void OnPointerDown(PointerEventData e) { down = true; Refresh(); }
    public void OnPointerUp(PointerEventData e) { down = false; Refresh(); }
    public void OnPointerEnter(PointerEventData e) { over = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { over = false; down = false; Refresh(); }

    void Refresh()
    {
        var s = down ? 0.94f : over ? 1.04f : 1f;
        Element.Scale = new Vector2(s, s);
    }
}
