using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>One bot of the catalogue: its shown name and the key of its picture (also its user id).</summary>
public sealed class BotData
{
    public string username = "";
    public string image = "";
    public string countryCode = "";

    /// <summary>The bot's picture, once the pictures have loaded; null until then.</summary>
    public Sprite? sprite;

    /// <summary>Raised when the picture arrives.</summary>
    public event Action<BotData, Sprite>? OnSpriteUpdate;

    public void ChangeSprite(Sprite picture)
    {
        sprite = picture;
        OnSpriteUpdate?.Invoke(this, picture);
    }
}

/// <summary>The bot catalogue, as its text asset holds it.</summary>
public sealed class BotsData
{
    public List<BotData> bots = [];
}
