namespace Quelt.Desktop.Options;

/// <summary>A window size in points, as --size WxH gives it.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)) return false;
        if (w < 200 || h < 150 || w > 16384 || h > 16384) return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>The options of ./play, and the driver's own on top.</summary>
public sealed record GameOptions
{
    /// <summary>The data folder; null takes the user's.</summary>
    public string? DataFolder { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    /// <summary>HOST:PORT of the shared match database, or several of a cluster's nodes joined by commas.</summary>
    public string? Server { get; init; }

    public string? ConfigFile { get; init; }

    /// <summary>Region code, upper case: a two-letter country, optionally a hyphen and a region ("US-CA").</summary>
    public string? Region { get; init; }

    public bool Offline { get; init; }

    public string? Scene { get; init; }

    /// <summary>Seed of the game's generator; null takes one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The calendar instant the game starts at; null is the real one.</summary>
    public DateTime? Now { get; init; }

    /// <summary>The driver's whole-run command, such as ["tour", "DIR"]; empty reads a script.</summary>
    public IReadOnlyList<string> Command { get; init; } = [];
}
