namespace Tidymart.Playtest.HardUse;

/// <summary>The draws that the monkey's whims are made of.</summary>
internal static class Chance
{
    extension(Random random)
    {
        public bool OneIn(int cases) => random.Next(cases) == 0;

        public T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        /// <summary>A time from a second up to a limit, in which seconds are as likely as minutes, hours and days.</summary>
        public TimeSpan SpanUpTo(TimeSpan longest) => TimeSpan.FromSeconds(Math.Pow(longest.TotalSeconds, random.NextDouble()));
    }
}
