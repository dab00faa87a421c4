namespace Quelt.Bingo.Foundation;

/// <summary>A save-file cipher failure, with the fixed texts that <see cref="Data{T}"/> diagnoses.</summary>
public sealed class SaveCipherException(string message) : Exception(message);
