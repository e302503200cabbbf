/*
 * Lays out the prepare panel and dresses it for the kind of level ahead. Layout stacks the header,
 * the win streak, the booster buttons and the two play buttons in one dialog, with the coin and
 * heart bars above. IsRetry is read while building, which settles the failure scene and the label
 * of the play button. Dress runs later, from OnOpen, and fills in the colours, pictures and name
 * that depend on the level type.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Home;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow.Prepare;

public sealed partial class PreparePanel
{
    /// <summary>
    /// One button for each lesson, in the same order. Looking up a lesson's button by its type
    /// therefore always finds one.
    /// </summary>
    private readonly List<BoosterButton> m_Buttons = [.. BoosterLesson.All.Select(lesson => new BoosterButton(lesson.Type))];
    private Dialog m_Dialog = null!;
    private Image m_Background = null!;
    private Node m_LevelTypeFrame = null!;
    private Image m_TypeBackground = null!;
    private Image m_DifficultyIcon = null!;
    private Label m_LevelTypeText = null!;
    private WinStreakMeter m_WinStreak = null!;
    private Button m_PlayButton = null!;
    private CoinBar m_CoinBar = null!;

    /// <summary>
    /// The comparison is strict: at FirstStreakLevel itself the section stays away unless this is a
    /// retry. A pending lesson hides it in either case.
    /// </summary>
    private bool ShowsStreak => m_Lesson is null && (IsRetry || Player.LevelPlay.level > Level.FirstStreakLevel);

    protected override Node Layout() => new Node
    {
        (m_Dialog = new Dialog(Phrase.Of("Level {index}", ("index", Player.LevelPlay.level)), OnClose)
        {
            Header(),
            StreakSection(),
            Texts.Line("Choose your boosters", Fonts.Body),
            new Row(Theme.WideGap, new Insets(0, 4, 0, 50)) { m_Buttons }.Named("Boosters"),
            new Row(Theme.Gap)
            {
                AdPlayButton(),
                (m_PlayButton = Buttons.Main(IsRetry ? "Retry" : "Play", OnPlay).Sized(376, 160)),
            },
        }.At(0, -30)),
        (m_CoinBar = HomePanel.AtTop(new CoinBar())),
        HomePanel.AtTop(new HeartBar()),
    }.Fill();

    private static Node Failure() => new ShopCounter("prepare/counter-spill", "idle_cry")
    {
        Texts.Line("Level failed", Fonts.Large, 400).At(160, 104),
    };

    /// <summary>
    /// On a retry the failure scene stands in for the themed background, which is still created but
    /// inactive, so Dress can set its picture without a check. The pill with the level's kind
    /// starts hidden and waits for Dress.
    /// </summary>
    private Node Header() => new Node
    {
        (m_Background = new Image("themes/easy-prepare") { Active = !IsRetry }),
        IsRetry ? [Failure()] : [],
        (m_LevelTypeFrame = new Row(Theme.SmallGap, new Insets(36, 0))
        {
            (m_TypeBackground = Surfaces.Pill()),
            (m_DifficultyIcon = new Image().Sized(76).Wiggling()),
            (m_LevelTypeText = Texts.Line(Phrase.Empty, Fonts.Medium, 420)),
            new Node().Sized(0, 76),
        }.At(Anchors.Bottom, 0, 18).Named("Kind").Hidden()),
    }.Sized(Dialog.ContentWidth, 320);

    /// <summary>
    /// The section is built even when it is not shown, because OpenSequence refers to m_WinStreak
    /// every time.
    /// </summary>
    private Column StreakSection() => new Column(4, new Insets(60, 16, 60, 26))
    {
        Surfaces.Well(),
        Texts.Line("Win in a row to start with extra time!", Fonts.Caption, 660),
        (m_WinStreak = new WinStreakMeter(Player.LevelPlay.winstreak, crownSide: 110, isFilled: false)),
    }.Named("WinStreak").ActiveIf(ShowsStreak);

    /// <summary>The three boosters that the ad gives stand along its top.</summary>
    private Button AdPlayButton() => Buttons.WatchAd(OnAdPlay, "All free").Sized(376, 160).With(
        new Row(4) { m_Buttons.Select(button => BoosterButton.IconOf(button.Type).Sized(66).At(0, 0)) }.At(Anchors.Top, 40, 0));

    /// <summary>
    /// Needs the nodes that Layout creates. If the level cannot be loaded OnOpen skips this call,
    /// and the dialog keeps its default look.
    /// </summary>
    private void Dress(LevelType type)
    {
        var theme = DifficultyThemeSO.Instance.Of(type);
        // Types without an arm of their own, Easy among them, get blue and an empty name.
        var (name, hue) = type switch
        {
            LevelType.Hard => ("Hard", Theme.Purple),
            LevelType.Bonus => ("Bonus level", Theme.Pink),
            LevelType.SuperHard => ("Super Hard", Theme.Red),
            _ => ("", Theme.Blue),
        };
        m_Dialog.Recolour(hue);
        m_TypeBackground.Recolour(hue);
        (m_Background.Picture, m_DifficultyIcon.Picture, m_LevelTypeText.Text) = (theme.prepare[1], theme.prepare[2], name);
        m_LevelTypeFrame.Active = type != LevelType.Easy;
        // A bonus level shows the pill with its name but no difficulty icon; Hard and SuperHard
        // show both.
        m_DifficultyIcon.Active = type is LevelType.Hard or LevelType.SuperHard;
    }
}
