namespace Quelt.Bingo.PopUps;

/// <summary>
/// The parts of the plain modal that a pop-up object wires to: its layouts build one set and every look of the modal
/// hands it to the object it makes, so the wiring is written once.
/// </summary>
public sealed record ModalParts(Element Main, Element Background, Element Frame, Element YesNo, Element Ok, Element Title, TextSlot TitleText,
    Element Content, TextSlot ContentText, ImageSlot ContentImage, TextSlot OkText, TextSlot YesText, TextSlot NoText, PanelAnimator Animator);
