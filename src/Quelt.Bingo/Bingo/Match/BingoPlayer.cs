using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>A participant of a match: a user with a bot flag, a picture and the balls of its bingos.</summary>
public sealed class BingoPlayer : IDisposable
{
    public const string GuestName = "Guest";

    public string UserID = "";
    public string username = "";
    public string photoURL = "";
    public bool isBot;
    public bool isBotWithSprite;
    public Sprite? BotSprite;
    public List<int> bingoSequenceList = [];

    BotData? _botData;

    /// <summary>Raised when a late picture arrives.</summary>
    public event Action<Sprite>? UpdateBotSprite;

    public BingoPlayer() { }

    /// <summary>A bot of the catalogue; waits for its picture when it has not loaded yet.</summary>
    public BingoPlayer(BotData bot, List<int> bingoSequence)
    {
        UserID = bot.image;
        username = bot.username;
        isBot = true;
        isBotWithSprite = true;
        BotSprite = bot.sprite;
        bingoSequenceList = bingoSequence;
        if (BotSprite is null)
        {
            _botData = bot;
            bot.OnSpriteUpdate += SpriteArrived;
        }
    }

    /// <summary>An anonymous bot, shown as "Guest".</summary>
    public static BingoPlayer Guest(List<int> bingoSequence) =>
        new() { username = GuestName, isBot = true, bingoSequenceList = bingoSequence };

    public bool IsBot => isBot;
    public bool IsBotWithSprite => isBotWithSprite;
    public List<int> BingoSequence => bingoSequenceList;

    void SpriteArrived(BotData bot, Sprite picture)
    {
        bot.OnSpriteUpdate -= SpriteArrived;
        _botData = null;
        BotSprite = picture;
        UpdateBotSprite?.Invoke(picture);
    }

    public void Dispose()
    {
        if (_botData is not null) _botData.OnSpriteUpdate -= SpriteArrived;
        _botData = null;
    }
}
