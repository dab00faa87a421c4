using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Style;

/// <summary>The parts of a kit dialog that its pop-up drives: the frame, the ribbon's title and the frame's animator.</summary>
public sealed record DialogParts(Element Frame, Label Title, PanelAnimator Animator);
