namespace Quelt.Bingo.Localization;

/// <summary>A settings text that may be a key: translated when it holds both brackets and the key exists.</summary>
public readonly record struct LocalizableString(string? value, bool translatable)
{
    public static implicit operator LocalizableString(string? s) =>
        new(s, s != null && s.Contains('<', StringComparison.Ordinal) && s.Contains('>', StringComparison.Ordinal));

    public static implicit operator string(LocalizableString s) => s.GetString();

    public string GetString() => translatable && Localization.KeyExists(value) ? Localization.TranslateNoError(value) : value ?? "";

    public bool Equals(string? other) => value == other;

    public override string ToString() => GetString();
}
