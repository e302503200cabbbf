/*
 * Builds the hunt's map: eight islands from the start to the treasure, a sign with the standing
 * and the time left, and the veil for the gathering. Layout also fills the fields that the shows
 * use, so it has to run before any of them. The sign holds the normal standing and the text for a
 * loss, of which the latter starts hidden, as do the veil and the info bubble. Opening scales the
 * islands to nothing, fades the map in and then grows them one by one.
 */
using Tidymart.Game.Core.Controls;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Features.TreasureHunt;

public sealed partial class TreasureHuntUI
{
    private const float SignWidth = 860;

    /// <summary>The islands wind upwards. The first leap is to the right, since the first fall is to the left.</summary>
    private static readonly Vector2[] s_Places =
    [
        new(-220, -630), new(270, -620), new(350, -350), new(10, -320),
        new(-340, -250), new(-340, 30), new(0, -40), new(350, 50),
    ];

    private readonly Node m_TmpContainer = new();
    private readonly ScaleButton m_RewardButton = new() { Name = "Treasure" };
    private readonly Pill m_RemainTime = Pill.Countdown(330);
    private readonly Pill m_LevelText = new Pill("icons/star", width: 270).Named("Levels");
    private readonly Pill m_PlayerText = new Pill("treasure-hunt/players", width: 320).Named("Players");
    private readonly Label m_JoiningText = new(GetCurrentPlayerStr(0), Fonts.Display);
    private readonly Label m_InfoMessage = Texts.Paragraph(Phrase.Empty, Fonts.Body, 460);
    /// <summary>
    /// An island's index is the number of levels won by a player standing on it: 0 is the start and
    /// 7, the value of REQUIRED, the last. PlayRound moves from one index to the next, so s_Places
    /// needs REQUIRED + 1 entries.
    /// </summary>
    private List<Island> m_Islands = [];
    private Node m_NormalInfo = null!;
    private Node m_LoseInfo = null!;
    private Node m_JoiningVeil = null!;
    private Bubble m_InfoPopup = null!;

    protected override Node Layout()
    {
        // The list keeps the order of play, while the node below gets the islands reversed, from
        // the last to the start.
        m_Islands = [.. s_Places.Select((place, i) => (i == 0 ? new StartingIsland() : new Island(i)).At(place.X, place.Y))];
        return new Node
        {
            new Image("treasure-hunt/sky").Fill().Blocking(),
            m_RewardButton.Sized(360, 300).At(20, 290).With(new TreasureIsland()),
            new Node { Enumerable.Reverse(m_Islands) },
            m_TmpContainer,
            Sign().At(Anchors.Top, 0, -262),
            new Ribbon("Treasure Hunt", Theme.Orange).At(Anchors.Top, 0, -104),
            Buttons.Info(ShowTutorial).At(Anchors.TopLeft, 76, -90),
            Buttons.Close(OnClose).At(Anchors.TopRight, -76, -90),
            CheatButton(),
            (m_InfoPopup = new Bubble { m_InfoMessage }.Named("InfoPopup").Hidden()),
            (m_JoiningVeil = new Solid(Theme.Dim)
            {
                Texts.Line("Finding players...", Fonts.Title).At(0, 120),
                m_JoiningText.At(0, -20),
            }.Fill().Blocking().Hidden()),
        }.Fill();
    }

    /// <summary>
    /// The scaling to 0 comes before the fade, or the islands would show at full size and then
    /// vanish to grow again.
    /// </summary>
    protected override EffectSequence OpenSequence() => new(this, isRealTime: true)
    {
        Effect.Call(ResetBeforeAppear),
        Transitions.FadeIn(this),
        Effect.Call(RunIslandAppear),
    };

    protected override EffectSequence CloseSequence() => Transitions.FadeOut(this);

    private static Column Figure(Phrase caption, Pill value) => new(2) { Texts.Line(caption, Fonts.Caption, 320), value };

    private Node Sign() => new Node
    {
        Surfaces.Card(),
        (m_NormalInfo = new Row(80) { Figure("Levels", m_LevelText), Figure("Players", m_PlayerText) }.At(8, 6)),
        (m_LoseInfo = Texts.Box("Your hunt is over. Better luck next time!", Fonts.Body, SignWidth - 120, 130)
            .Named("LoseInfo").Hidden()),
        m_RemainTime.At(Anchors.Bottom, -250, -14),
    }.Sized(SignWidth, 230);

    /// <summary>
    /// A publish build gets an empty array, which adds no button to the map.
    /// </summary>
    private Button[] CheatButton() => PlatformServices.Current.Settings.Version == BuildKind.Publish
        ? []
        : [Buttons.Icon("Cheat", "icons/play", OnCheat, Theme.Purple).At(Anchors.Left, 80, 420)];
}
