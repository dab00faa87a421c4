namespace Quelt.Bingo.RemoteConfig;

/// <summary>The bet proposed for a room the player has not bet in yet.</summary>
public sealed class RC_DefaultBet
{
    /// <summary>Cards proposed, 1 to 4 (values outside read as the nearest; 0 reads as 1).</summary>
    public int cardBoardAmount = 2;
    /// <summary>The bet's gift tier proposed, 1 to 3 (values outside read as the nearest).</summary>
    public int giftTier = 1;

    public int CardBoardAmount => cardBoardAmount > 4 ? 4 : cardBoardAmount < 2 ? 1 : cardBoardAmount;
    public int GiftTier => giftTier > 3 ? 3 : giftTier < 2 ? 1 : giftTier;
}
