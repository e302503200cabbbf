/*
 * Lays out the win screen and brings it in. Layout keeps the content hidden in m_Child, below
 * m_VfxArea, so that rewards fly over it. Once OnOpen shows m_Child, Entrance pops its active
 * parts in while the stars and coins count up. The nodes that other methods need are caught in
 * fields as the tree is built, so those fields are null until Layout has run.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Tools.Cheats;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Flow.Win;

public sealed partial class WinPanel
{
    private const float EntranceGapSeconds = 0.1f;
    private const float TallySeconds = 0.9f;

    /// <summary>
    /// Lies over the whole content, so it must ignore touches or it would keep them from the
    /// buttons.
    /// </summary>
    private readonly Canvas m_VfxArea = new(Layers.Flight) { IgnoresTouches = true };
    private readonly CoinBar m_CoinBar = new CoinBar(leadsToShop: false).At(Anchors.TopLeft, 200, -90);
    private readonly Puppet m_Mascot = new Puppet("mascot").Sized(396, 504);
    private readonly RewardCell m_Stars = new RewardCell("win/star", 0, 250, hasWell: false).Named("Stars");
    private readonly RewardCell m_Coins = new RewardCell("icons/coin-pile-2", 0, 250, hasWell: false).Named("Coins");
    private readonly ProgressBar m_LevelChestBar = new ProgressBar(590, 68).Named("ChestBar");
    private readonly Puppet m_Chest = new Puppet("chest-wood").Sized(230).Play("idle", loop: true);
    private readonly Particles m_LevelChestFx1 = Effects.Sparkle().Scaled(2.5f);
    private readonly Particles m_LevelChestFx2 = Effects.MatchBurst();
    private readonly LuckyBar m_LuckyBar = new();
    private readonly Particles m_Confetti = Effects.Confetti();
    private Node m_Child = null!;
    private Node m_Title = null!;
    private Node m_Stage = null!;
    private Node m_ChestFrame = null!;
    private CoinClaimButton m_AdButton = null!;
    private CoinClaimButton m_ContinueButton = null!;

    protected override Node Layout()
    {
        // The theme needs two win pictures: the second fills the background, the first hangs from
        // the top edge.
        var theme = DifficultyThemeSO.Instance.Of(LevelManager.Instance.LevelType);
        return new Canvas(Layers.Hud)
        {
            new Image(theme.win[1]).Fill(),
            new Image("effects/rays").Sized(1200).At(0, 200).Faded(0.35f).Spinning(24),
            Effects.ConfettiRain().Play(),
            m_Confetti,
            new Image(theme.win[0]).Docked(Anchors.Top, 0, 50),
            (m_Child = Content().Hidden()),
            m_VfxArea,
        };
    }

    /// <summary>
    /// The chest frame takes part only from level 1 on. The spacer at the end keeps the buttons
    /// clear of the banner and goes when the player has no ads; it is one gap shorter than the
    /// banner because the column adds that gap itself. The continue button gets its fixed amount
    /// here, while OnUpdate keeps setting the ad button's.
    /// </summary>
    private Node Content() => new Node
    {
        new Column(Theme.Gap)
        {
            (m_Title = new Ribbon(Phrase.Of("Level Won", ("index", LevelManager.Instance.LevelIndex)), Theme.Orange, 940)),
            (m_Stage = Stage()),
            (m_ChestFrame = ChestFrame().ActiveIf(Player.LevelPlay.level >= 1)),
            m_LuckyBar,
            (m_AdButton = new(Theme.Orange, "Claim", "icons/watch-ad", OnClickButtonClaim, height: 156)).At(0, -12),
            (m_ContinueButton = new(Theme.Green, "Continue", null, OnClickButtonContinue, height: 140) { Amount = m_CoinAmount }),
            new Node().Sized(0, Theme.BannerHeight - Theme.Gap).Named("Banner").ActiveIf(!GameData.NoAds()),
        }.Fill(new Insets(0, 180, 0, 60)),
        m_CoinBar,
        Buttons.Close(OnClickButtonClose).Docked(Anchors.TopRight, -40, -36),
        GameManager.Instance.Version == BuildKind.Publish ? [] : [TestButton()],
    }.Fill();

    /// <summary>Hands the screen to the developers' chest tests; a published build has none.</summary>
    private static Button TestButton() =>
        Buttons.Round("Test", "icons/gift", StarChestTest.TestWinPanel, Theme.Purple).At(Anchors.TopRight, -220, -92);

    /// <summary>The mascot on the top step of a podium, with the stars and the coins on the steps beside it.</summary>
    private Node Stage() => new Node
    {
        new Image("win/podium").Docked(Anchors.Bottom),
        m_Mascot.At(0, 76),
        m_Stars.At(-310, -62),
        m_Coins.At(310, -62),
        Effects.Twinkle(900, 420).At(0, 60).Play(),
    }.Sized(960, 620);

    /// <summary>
    /// The label and bar sit 90 left of the middle to make room for the chest: the bar, 590 wide,
    /// ends at 205, about where the chest, 230 wide around 316, begins. Both effects share the
    /// chest's node, so they play centred on it.
    /// </summary>
    private Node ChestFrame() => new Node
    {
        Surfaces.Card(),
        Texts.Line("Level Chest", Fonts.Body, 560).At(-90, 48),
        m_LevelChestBar.At(-90, -18),
        new Node { m_Chest, m_LevelChestFx1, m_LevelChestFx2 }.At(316, 24),
    }.Sized(850, 180);

    /// <summary>
    /// Starts everything at once but returns only the pop-ins, so what follows the entrance does
    /// not wait for the two tallies.
    /// </summary>
    private Sequence Entrance()
    {
        AudioManager.Instance.Play(AudioEnum.BellCogratulation);
        m_Confetti.Play();
        m_Mascot.Play("idle_win").Queue("idle_win_loop", loop: true);
        // Empties the bar against its real target, ready for ShowAnimLevelChest to count it up
        // after the entrance.
        m_LevelChestBar.Show(0, LevelChest.Target());
        Tally(m_Stars, m_StarAmount, AudioEnum.StarAppear);
        Tally(m_Coins, m_CoinAmount, AudioEnum.CoinReward);

        var entrance = new Sequence(m_Child);
        Node[] parts = [m_Title, m_Stage, m_ChestFrame, m_LuckyBar, m_AdButton, m_ContinueButton];
        // Inactive parts are dropped before numbering, so they leave no hole in the rhythm:
        // without the chest frame the lucky bar comes in at 0.2 s instead of 0.3 s.
        foreach (var (index, part) in parts.Where(part => part.Active).Index())
        {
            entrance.Join(part.PopIn(index * EntranceGapSeconds));
        }

        return entrance;
    }

    /// <summary>
    /// Waits out the opening transition before counting, and saves the bump and the sound for the
    /// moment the full amount is reached.
    /// </summary>
    private void Tally(RewardCell cell, int amount, AudioEnum sound) =>
        this.CountFrom(0, amount, TallySeconds, count => cell.Amount = count).After(Transitions.OpenSeconds).Then(() =>
        {
            cell.Icon.Bump();
            AudioManager.Instance.Play(sound);
        });
}
