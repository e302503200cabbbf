namespace Tidymart.Engine.Tweening;

/// <summary>Advances a world's tweens in the order in which they were made.</summary>
internal sealed class TweenRunner(World world)
{
    private readonly List<Tween> m_Tweens = [];
    private readonly List<PropertyTween> m_Writers = [];

    public void Add(Tween tween) => m_Tweens.Add(tween);

    /// <summary>Makes a tween the only one that writes its property.</summary>
    public void Claim(PropertyTween tween)
    {
        var isListed = false;
        foreach (var writer in m_Writers)
        {
            writer.YieldTo(tween);
            isListed |= writer == tween;
        }

        if (!isListed)
        {
            m_Writers.Add(tween);
        }
    }

    public void KillAllOn(Node owner)
    {
        foreach (var tween in m_Tweens)
        {
            if (tween.Owner == owner && tween.IsOnOwner && tween.Container is null)
            {
                tween.Kill();
            }
        }
    }

    public void Advance()
    {
        // Tweens that a completion starts wait for the next step.
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            var tween = m_Tweens[i];
            try
            {
                if (tween.Container is null)
                {
                    tween.Advance(world.Clock);
                }
            }
            catch (Exception exception)
            {
                tween.Kill();
                world.Report(exception);
            }
        }

        m_Tweens.RemoveAll(static tween => tween.Container is not null || !tween.IsPlaying);
        m_Writers.RemoveAll(static tween => !tween.IsPlaying);
    }
}
