namespace Quelt.Bingo.GameFlow;

/// <summary>What the lobby hands the features that fill it: the host of its content and the screen around it.</summary>
public sealed record LobbyParts(Element Root, Element Backdrop, Element Content);
