namespace Quelt.Bingo.Sound;

/// <summary>A catalogue reference to a clip, loaded when played.</summary>
public sealed record AssetReferenceAudioClip(string AssetId);
