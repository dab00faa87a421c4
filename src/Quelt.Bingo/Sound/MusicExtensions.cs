namespace Quelt.Bingo.Sound;

public static class MusicExtensions
{
    /// <summary>A uniformly drawn element; the type's default for an empty list.</summary>
    public static T? RandomItem<T>(this IReadOnlyList<T>? list) =>
        list == null || list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];
}
