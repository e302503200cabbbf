namespace Tidymart.Game.Core;

/// <summary>Small helpers for numbers, chance, dates and flags.</summary>
public static class FastMath
{
    public static float Max(float a, float b) => a > b ? a : b;

    /// <summary>Unlike the base library's, this accepts crossed bounds: the lower one is tested first.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static int Sign(int x) => Math.Sign(x);

    public static T Abs<T>(T x)
        where T : INumber<T> => T.Abs(x);

    public static void Swap<T>(ref T element1, ref T element2) => (element1, element2) = (element2, element1);

    public static bool IsEqual(IEnumerable<(int X, int Y)> list1, IEnumerable<(int X, int Y)> list2) =>
        list1.SequenceEqual(list2);

    public static float CosineSimilarity(Vector2 vec1, Vector2 vec2) =>
        Vector2.Dot(vec1, vec2) / MathF.Sqrt(vec1.LengthSquared() * vec2.LengthSquared());

    public static float NextNormalDistribution(double mean, double standardDeviation)
    {
        // Box-Muller. The draw under the logarithm must not be 0, which would make the result infinite.
        var radius = Math.Sqrt(-2 * Math.Log(1 - BelowOne()));
        return (float)(mean + (radius * Math.Cos(Math.Tau * BelowOne()) * standardDeviation));

        static double BelowOne() => Rng.Range(0, int.MaxValue) / (double)int.MaxValue;
    }

    /// <summary>The whole numbers between two bounds, both included, in random order.</summary>
    public static List<int> GetRandomizedOrderList(int startIndex, int endIndex) =>
        Shuffle(Enumerable.Range(startIndex, Math.Max(endIndex - startIndex + 1, 0)));

    /// <summary>A new list of the elements in random order.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> list) => [.. list.OrderBy(_ => Rng.Range(0, int.MaxValue))];

    /// <summary>Shuffles the elements between two indices, both included, in place.</summary>
    public static void ShuffleSublist<T>(IList<T> list, int startIndex, int endIndex)
    {
        for (var i = endIndex; i >= startIndex; i--)
        {
            Exchange(list, i, Rng.Range(startIndex, i + 1));
        }
    }

    /// <summary>Partly shuffles a list in place: each element is swapped with a later one with about this probability.</summary>
    public static List<int> ShuffleWithProbability(List<int> list, float probability)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var later = GetRandomizedOrderList(i + 1, list.Count - 1);
            foreach (var other in later.Where(_ => GachaSucceeded(probability / later.Count)))
            {
                Exchange(list, i, other);
            }
        }

        return list;
    }

    /// <summary>True with the given probability: never for 0 and always for 1.</summary>
    public static bool GachaSucceeded(float probability) => probability != 0 && probability >= Rng.Value;

    /// <summary>1, 0 or -1 as the first time lies in a later, the same or an earlier month.</summary>
    public static int MYComparison(DateTime time1, DateTime time2) =>
        (time1.Year, time1.Month).CompareTo((time2.Year, time2.Month));

    /// <summary>1, 0 or -1 as the first time lies on a later, the same or an earlier day.</summary>
    public static int DMYComparison(DateTime time1, DateTime time2) => time1.Date.CompareTo(time2.Date);

    private static void Exchange<T>(IList<T> list, int first, int second) =>
        (list[first], list[second]) = (list[second], list[first]);

    /// <summary>Flags kept in one number; positions count modulo 32.</summary>
    public static class Bitmask
    {
        public static int OnBit(int mask, int position) => mask | (1 << position);

        public static int OffBit(int mask, int position) => mask & ~(1 << position);

        public static bool IsOnBit(int mask, int position) => GetBit(mask, position) == 1;

        public static int GetBit(int mask, int position) => (mask >> position) & 1;

        public static int GetOnBitAmount(int mask) => int.PopCount(mask);

        public static string ToString(int mask) => Convert.ToString(mask, 2);
    }
}
