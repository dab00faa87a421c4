namespace Quelt.Bingo.GameFlow;

/// <summary>What the lobby hands the features that fill it: the host of its content, the screen around it and the sky behind it.</summary>
public sealed record LobbyParts(Element Root, SceneBackdrop Backdrop, Element Content);
