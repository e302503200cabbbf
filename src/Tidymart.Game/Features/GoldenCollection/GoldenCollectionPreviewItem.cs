/*
 * Shows one reward that waits unseen at its starting point until RewardAnimation sends it to its
 * place in the row. Setup has to come first, as it stores the place where the jump ends.
 */
using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>The reward of a filled tier, which jumps out of the bar and waits to be claimed.</summary>
public sealed class GoldenCollectionPreviewItem : Node
{
    private const float JumpSeconds = 0.5f;
    private const float JumpPower = 5;
    private const float Side = 130;

    private readonly RewardCell m_Reward = new(side: Side, hasWell: false) { AmountSprite = "icons/clock" };
    private Vector2 m_EndPosition;

    /// <summary>The positions are in world units.</summary>
    public void Setup(Picture icon, Phrase content, Vector2 startPosition, Vector2 endPosition)
    {
        m_Reward.Show(icon, content);
        (Position, m_EndPosition, Active) = (startPosition, endPosition, false);
    }

    /// <summary>
    /// Ends any tween still running on this node, so that a repeated call does not leave two of
    /// them moving it.
    /// </summary>
    public void RewardAnimation()
    {
        Active = true;
        this.KillTweens();
        // The jump and the growth start together and both last half a second, so the reward lands
        // at double size just as the sound plays.
        this.JumpTo(m_EndPosition, JumpPower, JumpSeconds).Eased(Ease.InSine);
        this.ScaleTo(2, JumpSeconds).Eased(Ease.InSine).Then(() => AudioManager.Instance.Play(AudioEnum.Twinkle));
    }

    protected override Node Layout() => new()
    {
        new Image("effects/glow").Sized(Side * 1.8f).Tinted(Theme.Yellow.Base).Faded(0.6f),
        new Image("effects/rays").Sized(Side * 1.8f).Tinted(Theme.Yellow.Light).Faded(0.7f).Spinning(),
        m_Reward,
    };
}
