using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Curtains;
using Tidymart.Game.Home;
using Tidymart.Game.Levels;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Flow;

// The switches between home and a level, behind the loading curtain.
public sealed partial class GameManager
{
    private const float HomeSettleSeconds = 0.8f;
    private const float HomeRevealSeconds = 0.5f;
    private const float LevelSettleSeconds = 0.5f;
    private const float LevelRevealSeconds = 1;
    private const float BannerDelaySeconds = 0.35f;

    private readonly Curtain m_LoadingCurtain = new ChangeSceneContainer();
    private CancellationTokenSource? m_Switch;

    public Placement Placement { get; internal set; }

    /// <summary>Whether a switch has begun whose last step is still to come.</summary>
    public bool IsSwitchingScene => m_Switch is not null;

    public void LoadHome() => SwitchAsync(LoadHomeAsync).Forget();

    public void LoadInGame() => SwitchAsync(cancel => LoadLevelAsync(SceneId.InGame, cancel)).Forget();

    public void LoadPlumstall()
    {
        // Home would otherwise celebrate the main mode's last win a second time.
        LevelManager.Instance.IsWin = false;
        SwitchAsync(cancel => LoadLevelAsync(SceneId.Plumstall, cancel)).Forget();
    }

    protected override Node Layout() => new() { m_LoadingCurtain, m_AdCurtain };

    /// <summary>A level can be left while its switch still waits to start it, so a new switch ends the one under way.</summary>
    private async Task SwitchAsync(Func<CancellationToken, Task> steps)
    {
        m_Switch?.Cancel();
        var current = m_Switch = new CancellationTokenSource();
        try
        {
            await CloseCurtainAsync(current.Token);
            await steps(current.Token);
        }
        finally
        {
            m_Switch = m_Switch == current ? null : m_Switch;
        }
    }

    private Task CloseCurtainAsync(CancellationToken cancel)
    {
        m_LoadingCurtain.Cover();
        AdManager.Instance.HideBanner();
        return Wait.Until(() => !m_LoadingCurtain.IsMoving, cancel);
    }

    private async Task LoadHomeAsync(CancellationToken cancel)
    {
        isBackFromGame = true;
        await Scenes.Load(SceneId.Home);
        await Wait.Seconds(HomeSettleSeconds, cancel);
        Placement = Placement.Home;
        m_LoadingCurtain.Reveal();
        await Wait.Seconds(HomeRevealSeconds, cancel);
        AudioManager.Instance.Play(AudioEnum.HomeMusic);

        // The level editor takes the place of home when it is open.
        HomePanel.InstanceOrNull?.Activate();
    }

    private async Task LoadLevelAsync(SceneId scene, CancellationToken cancel)
    {
        await Scenes.Load(scene);
        await Wait.Seconds(LevelSettleSeconds, cancel);
        Placement = Placement.InGame;
        m_LoadingCurtain.Reveal();
        await Wait.Seconds(LevelRevealSeconds, cancel);
        AudioManager.Instance.Play(AudioEnum.InGameMusic);

        // A level of Plumstall starts by itself.
        Level.InstanceOrNull?.ActiveLevel();
        await Wait.Seconds(BannerDelaySeconds, cancel);
        AdManager.Instance.ShowBanner();
    }
}
