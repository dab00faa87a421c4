namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// How the game table stands in a window of a given height, in layout units of the 1920-wide table. A 16:9 window
/// or a wider one shows the table as laid out. A taller one (4:3 and the like) gives the height to the cards: the
/// feed moves under the left column, the boosters to the bottom right corner, and the cards grow until the
/// boosters' band stays free under them or the width runs out. A single card, which stands in the middle clear of
/// the boosters' corner, grows until it meets the bottom margin or the boosters' side. A window only a little taller
/// than 16:9, where the cards would gain too little to be worth the move, keeps the laid-out table spread over its
/// height.
/// </summary>
public readonly record struct TableShape(float Height, float CardScale, int FeedEntries, bool Single = false)
{
    public const float LaidOutHeight = 1080;

    /// <summary>Where the cards' places begin, under the caller row, as laid out.</summary>
    public const float CardsTop = 218;

    /// <summary>The front places' height (a card and its claim button) and the width of the two side by side.</summary>
    public const float PlaceHeight = 820, PlacesWidth = 1290;

    /// <summary>The room left for the places between the left column and the window's right margin.</summary>
    public const float PlacesLeft = 322, PlacesRight = 1896;

    /// <summary>The left column: its edge, its width and the height of the call board or the small cards.</summary>
    public const float ColumnLeft = 24, ColumnWidth = 270, ColumnHeight = 830;

    /// <summary>The boosters' band at the bottom right: the booster area's height and the gap over it.</summary>
    public const float BoosterHeight = 280, BoosterGap = 20;

    public const float Margin = 24;

    /// <summary>A card's width, and the left edge of the boosters' area at the bottom right, as laid out.</summary>
    public const float CardWidth = 630, BoostersLeft = 1620;

    // The cards must grow at least this much for the table to change its arrangement.
    const float LeastGrowth = 1.05f;

    /// <summary>Whether the cards grow into a taller window.</summary>
    public bool Tall => CardScale > 1;

    /// <summary>The height beyond the laid-out one.</summary>
    public float Extra => MathF.Max(0, Height - LaidOutHeight);

    /// <summary>The height a front place takes with no claim button and nothing else under its card.</summary>
    public const float CardOnlyHeight = 720;

    /// <summary>
    /// The arrangement for a table of <paramref name="height"/> units whose places take <paramref name="placeHeight"/>
    /// each, <paramref name="single"/> when one card is in front. Whether the cards grow does not depend on the
    /// places, so that every layer of the table agrees on it.
    /// </summary>
    public static TableShape For(float height, float placeHeight = PlaceHeight, int laidOutFeedEntries = 4, bool single = false)
    {
        var room = height - CardsTop - BoosterGap - BoosterHeight - Margin / 2;
        var byWidth = (PlacesRight - PlacesLeft) / PlacesWidth;
        if (MathF.Min(room / PlaceHeight, byWidth) < LeastGrowth) return new TableShape(height, 1, laidOutFeedEntries, single);
        // The single card keeps the places' middle, so it may reach down to the bottom margin and sideways to a
        // margin short of the boosters' area.
        var scale = single
            ? MathF.Min((height - CardsTop - Margin / 2) / placeHeight, (BoostersLeft - Margin - (PlacesLeft + PlacesRight) / 2) / (CardWidth / 2))
            : MathF.Min(room / placeHeight, byWidth);
        return new TableShape(height, scale, Math.Min(laidOutFeedEntries, FeedEntriesUnderColumn(height)), single);
    }

    /// <summary>Where the cards' area stands and how large it is drawn, its top-left corner being at (0, 0) as laid out.</summary>
    public (float X, float Y, float Scale) Cards
    {
        get
        {
            if (!Tall) return (0, MathF.Round(Extra / 2), 1);
            // The places grow from their laid-out top-left corner and stand in the middle of the room they have.
            var left = PlacesLeft + (PlacesRight - PlacesLeft - PlacesWidth * CardScale) / 2;
            return (left - PlacesLeft * CardScale, CardsTop - CardsTop * CardScale, CardScale);
        }
    }

    /// <summary>The top of the feed's window under the left column.</summary>
    public static float FeedTopUnderColumn => CardsTop + ColumnHeight + Margin;

    /// <summary>The top of the boosters' area at the bottom right.</summary>
    public float BoosterTop => Height - Margin / 2 - BoosterHeight;

    // The feed's entries that fit between the left column and the window's bottom margin.
    static int FeedEntriesUnderColumn(float height)
    {
        var room = height - Margin - FeedTopUnderColumn;
        var n = (int)MathF.Floor((room - 2 * GameScreen.FeedMargin + GameScreen.FeedSpacing) / (GameScreen.FeedEntry + GameScreen.FeedSpacing));
        return Math.Max(2, n);
    }
}
