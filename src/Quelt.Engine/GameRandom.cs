using System.Security.Cryptography;

namespace Quelt.Engine;

/// <summary>
/// The game's one global generator (128-bit xorshift). The host seeds it (the driver from --seed), so a seed and a
/// script replay a run exactly; code that needs a private stream saves <see cref="State"/>, seeds, and puts it back.
/// Main-thread only.
/// </summary>
public static class GameRandom
{
    static RandomState state = RandomState.FromSeed(RandomNumberGenerator.GetInt32(int.MaxValue));

    public static RandomState State
    {
        get => state;
        set => state = value;
    }

    public static void InitState(int seed) => state = RandomState.FromSeed(seed);

    /// <summary>Uniform in [min, maxExclusive); (0, 0) and any empty range give min.</summary>
    public static int Range(int min, int maxExclusive) => state.Range(min, maxExclusive);

    /// <summary>Uniform in [min, maxInclusive].</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * state.Value();

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => state.Value();

    /// <summary>A version-4 GUID drawn from this generator, so it replays with the seed.</summary>
    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        for (var i = 0; i < 16; i += 4) BitConverter.TryWriteBytes(bytes[i..], state.Next());
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
