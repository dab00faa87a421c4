namespace Quelt.Platform.Store;

/// <summary>A product the game asks the store for, with the price a store without its own prices shows.</summary>
public sealed record ProductDefinition(string Id, StoreProductType Type, decimal PlaceholderPrice, string PlaceholderCurrencyCode, string Title);
