using System.Security.Cryptography;
using Quelt.Engine;

namespace Quelt.Platform.Database;

/// <summary>
/// Push keys: 8 characters of milliseconds then 12 random ones, in an alphabet whose character order is its
/// sort order, so that keys sort by creation time; within one millisecond the random part counts up.
/// </summary>
public sealed class PushKeys
{
    const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";
    readonly int[] last = new int[12];
    long lastTime = -1;
    readonly Lock gate = new();

    public string Next()
    {
        lock (gate)
        {
            var now = (long)(WallClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
            if (now <= lastTime)
            {
                now = lastTime;
                var i = 11;
                while (i >= 0 && last[i] == 63) last[i--] = 0;
                if (i >= 0) last[i]++;
            }
            else
            {
                for (var i = 0; i < 12; i++) last[i] = RandomNumberGenerator.GetInt32(64);
            }
            lastTime = now;
            Span<char> key = stackalloc char[20];
            for (var i = 7; i >= 0; i--)
            {
                key[i] = Alphabet[(int)(now % 64)];
                now /= 64;
            }
            for (var i = 0; i < 12; i++) key[8 + i] = Alphabet[last[i]];
            return new string(key);
        }
    }
}
