namespace Quelt.Bingo.GameFlow;

/// <summary>
/// What the game screen hands the features that fill it: its table, the screen around it, the place behind the table
/// for the room's picture, the sky drawn behind it, and its exit.
/// </summary>
public sealed record GameTableParts(Element Root, SceneBackdrop Backdrop, Element ThemedBackground, Element Table, Element Exit);
