namespace Quelt.Bingo.Style;

/// <summary>The parts of a kit counter that its screen dresses: the coin with its star, and the number.</summary>
public sealed record CounterParts(Element Coin, Shape CoinFace, Element Star, Element Value, Label Number);
