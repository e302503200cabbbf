using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Flow.Curtains;

/// <summary>The loading curtain: a street in the theme of the level at hand, which rolls down like a shop's blind.</summary>
public sealed class ChangeSceneContainer : Curtain
{
    private const float RollSeconds = 0.35f;

    /// <summary>How far the blind rolls up for its scalloped hem to leave the screen too.</summary>
    private static readonly float s_RolledUp = Screen.Size.Y + 270;

    private Node m_Blind = null!;
    private Image m_Background = null!;
    private Image m_Hem = null!;

    protected override Node Layout() => m_Blind = new Node
    {
        (m_Hem = new Image().Pivoted(Anchors.Top).At(Anchors.Bottom, 0, 130)),
        (m_Background = new Image().Fill()),
        new Image("brand/logo").At(0, 330).Bobbing(14),
        new Puppet("mascot") { IsRealTime = true }.Sized(264, 336).At(-330, -740).Play("idle_1", loop: true),
        Texts.Line("Loading...", Fonts.Title, 620).At(130, -790).Pulsing(),
    }.Fill().At(0, s_RolledUp);

    protected override void OnEnable()
    {
        var theme = DifficultyThemeSO.Instance.Of(LevelManager.Instance.LevelType);
        (m_Background.Picture, m_Hem.Picture) = (theme.loading[0], theme.win[0]);
    }

    protected override Tween Enter()
    {
        AudioManager.Instance.Play(AudioEnum.Whoosh);
        return m_Blind.SlideYTo(0, RollSeconds).Eased(Ease.OutCubic);
    }

    protected override Tween Leave() => m_Blind.SlideYTo(s_RolledUp, RollSeconds).Eased(Ease.InCubic);
}
