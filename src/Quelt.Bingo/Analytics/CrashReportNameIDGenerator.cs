using System.Globalization;

namespace Quelt.Bingo.Analytics;

/// <summary>Readable, random crash-report user ids: a size, a colour, an animal and the clock's ticks in hexadecimal.</summary>
public static class CrashReportNameIDGenerator
{
    public static readonly string[] sizes = ["Small", "Medium", "Large", "Huge", "Gigantic", "Tiny", "Enormous", "Colossal"];

    public static readonly string[] animals =
    [
        "Dog", "Cat", "Rabbit", "Parrot", "Lion", "Tiger", "Elephant", "Bear", "Wolf", "Horse", "Giraffe", "Zebra", "Kangaroo",
        "Panda", "Cheetah", "Eagle", "Shark", "Whale", "Dolphin", "Monkey",
    ];

    public static readonly string[] colors =
    [
        "Red", "Blue", "Green", "Yellow", "White", "Black", "Brown", "Orange", "Purple", "Pink", "Gray", "Gold", "Silver", "Copper",
        "Turquoise", "Indigo", "Violet", "Beige", "Crimson", "Magenta",
    ];

    static SeededRandom? random;

    // Seeded from the clock on first use, as the ids of two installs must differ.
    static SeededRandom Random => random ??= new SeededRandom((int)(WallClock.UtcNow.Ticks % 999999998) + 1);

    public static string GenerateID()
    {
        var size = sizes[Random.Next(sizes.Length)];
        var animal = animals[Random.Next(animals.Length)];
        var color = colors[Random.Next(colors.Length)];
        var ticks = WallClock.LocalNow.Ticks.ToString("x", CultureInfo.InvariantCulture);
        return string.Join('_', size, color, animal, ticks);
    }
}
