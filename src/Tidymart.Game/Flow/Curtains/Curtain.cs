namespace Tidymart.Game.Flow.Curtains;

/// <summary>A full-screen picture that hides the game for a moment and takes its touches. It moves on real time.</summary>
public abstract class Curtain : Canvas
{
    private Tween? m_Motion;

    protected Curtain()
        : base(Layers.Curtain) => (Active, BlocksTouches) = (false, true);

    public bool IsMoving => m_Motion is { IsPlaying: true };

    /// <param name="onCovered">Runs when the game is hidden, unless the curtain was sent elsewhere before.</param>
    public void Cover(Action? onCovered = null)
    {
        m_Motion?.Kill();
        Active = true;
        m_Motion = Enter().RealTime().Then(() => onCovered?.Invoke());
    }

    /// <param name="onRevealed">Runs when the curtain has gone, unless it was called back before.</param>
    public void Reveal(Action? onRevealed = null)
    {
        m_Motion?.Kill();
        m_Motion = Leave().RealTime().Then(() =>
        {
            Active = false;
            onRevealed?.Invoke();
        });
    }

    /// <summary>Moves in from wherever the curtain is.</summary>
    protected abstract Tween Enter();

    protected abstract Tween Leave();
}
