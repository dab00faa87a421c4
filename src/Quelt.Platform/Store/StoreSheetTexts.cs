namespace Quelt.Platform.Store;

/// <summary>
/// The words of the practice store's sheet, or keys of the game's texts that give them in the player's language
/// (<see cref="Share.SheetWords"/>); the game fills them when it installs the store. <see cref="Notice"/> must say
/// plainly that no money is taken.
/// </summary>
public sealed record StoreSheetTexts
{
    public string Title { get; init; } = "Practice store";
    public string Notice { get; init; } = "No money is taken: this store only pretends to sell.";
    public string Buy { get; init; } = "Buy";
    public string Cancel { get; init; } = "Cancel";

    /// <summary>A product's name by its id, in the player's language of the moment; null: the store's own title.</summary>
    public Func<string, string?> ProductTitle { get; init; } = _ => null;
}
