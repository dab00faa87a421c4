namespace Quelt.Bingo.PopUps;

/// <summary>Where a pop-up shows a picture: the art path its image view draws.</summary>
public sealed class ImageSlot : Component
{
    string? art;

    public string? Art
    {
        get => art;
        set
        {
            art = value;
            Changed?.Invoke(value);
        }
    }

    public event Action<string?>? Changed;
}
