/*
 * Compares floats with a tolerance that scales with the larger magnitude.
 */
namespace Quelt.Bingo.UI;

static class Approx
{
    /// <summary>
    /// Near 1000 the tolerance is about 0.001; the tiny floor lets two zeros pass the strict
    /// comparison.
    /// </summary>
    public static bool Equal(float a, float b) => Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);
}
