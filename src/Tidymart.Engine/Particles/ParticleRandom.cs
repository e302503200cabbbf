namespace Tidymart.Engine.Particles;

/// <summary>The particles' own random stream, so that an effect more or less never changes what the game draws next.</summary>
internal sealed class ParticleRandom
{
    private readonly Random m_Random = new(~World.Current.Options.Seed);

    public float Within(Spread spread) => float.Lerp(spread.Min, spread.Max, m_Random.NextSingle());

    public T Pick<T>(IReadOnlyList<T> choices) => choices[m_Random.Next(choices.Count)];
}
