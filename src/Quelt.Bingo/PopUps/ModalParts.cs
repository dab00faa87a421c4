namespace Quelt.Bingo.PopUps;

/// <summary>
/// The parts of the plain modal that a pop-up object wires to: its layouts build one set and every look of the modal
/// hands it to the object it makes, so the wiring is written once.
/// </summary>
public sealed record ModalParts(Element Main, Element Background, Element Frame, Element YesNo, Element Ok, Element Title, TextSlot TitleText,
    Element Content, PanelAnimator Animator)
{
    public TextSlot OkText => Ok.Find("Ok")!.Get<TextSlot>()!;
    public TextSlot YesText => YesNo.Find("Yes")!.Get<TextSlot>()!;
    public TextSlot NoText => YesNo.Find("No")!.Get<TextSlot>()!;
    public TextSlot ContentText => Content.Get<TextSlot>()!;
    public ImageSlot ContentImage => Content.Get<ImageSlot>()!;
}
