/*
 * Carries a link and a callback from Initialize to a press: OnPointerClick forwards to click,
 * which hands the link to the callback and does nothing while the link is empty or the callback
 * null.
 */
using System.Numerics;

namespace Quelt.Bingo.Localization;

/// <summary>One clickable line under a link; pressing it opens the link.</summary>
public sealed class LocUnderline : Component, IPointerClickHandler
{
    public required Element buttonRT;
    public string link = "";
    public Action<string>? onClick;

    public void Initialize(string link, Action<string>? OnClick, float height)
    {
        this.link = link;
        onClick = OnClick;
        buttonRT.Size = new Vector2(buttonRT.Size.X, height);
    }

    public void click()
    {
        if (link.Length > 0 && onClick != null) onClick(link);
    }

    public void OnPointerClick(PointerEventData e) => click();
}
