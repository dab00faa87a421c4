/*
 * Closing the generic base over itself gives this kind its own stored instance.
 */
namespace Quelt.Bingo.UI;

public sealed class FakeFadeCanvas_Rooms : FakeFadeCanvas<FakeFadeCanvas_Rooms>;
