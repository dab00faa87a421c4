namespace Quelt.Bingo.GameFlow;

/// <summary>What the game screen hands the features that fill it: its table, the screen around it and its exit.</summary>
public sealed record GameTableParts(Element Root, Element Backdrop, Element Table, Element Exit);
