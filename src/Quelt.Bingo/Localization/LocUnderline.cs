using System.Numerics;

namespace Quelt.Bingo.Localization;

/// <summary>One clickable line under a link; pressing it opens the link.</summary>
public sealed class LocUnderline : Component, IPointerClickHandler
{
    public Element? buttonRT;
    public Element? debugClickZone;
    public string link = "";
    public Action<string>? onClick;

    public void Initialize(string link, Action<string>? OnClick, float height)
    {
        this.link = link;
        onClick = OnClick;
        if (buttonRT != null) buttonRT.Size = new Vector2(buttonRT.Size.X, height);
        debugClickZone?.SetActive(false);
    }

    public void click()
    {
        if (link.Length > 0 && onClick != null) onClick(link);
    }

    public void OnPointerClick(PointerEventData e) => click();
}
