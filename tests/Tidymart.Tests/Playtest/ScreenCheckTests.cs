/*
 * Builds canvases with known layout or text faults and checks that ScreenCheck.FindProblems names
 * them, and that near misses give no finding. A finding is a line of text that starts with its
 * kind, which the assertions match by prefix or pattern. Many theories pair two values on either
 * side of a limit, so a change to a limit or a size in the kit can flip one case. The last two
 * tests turn to buttons: one hidden by a dialog, and taps whose effect must be there at once.
 */
using Tidymart.Game.Kit;
using Tidymart.Playtest;
using Tidymart.Playtest.Screens;

namespace Tidymart.Tests.Playtest;

public sealed class ScreenCheckTests
{
    [Fact]
    public void Each_kind_of_problem_is_found()
    {
        // The phrases made with Raw are not looked up, so "In no table" is the one that yields
        // MissingString. The last node is added after the button and blocks the same spot, which
        // makes the button unreachable.
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud)
        {
            new Label(Phrase.Raw("Far too long for this box"), Fonts.Body).Sized(40),
            new Label(Phrase.Raw("Over the edge"), Fonts.Body).At(Anchors.Right),
            new Label("In no table", Fonts.Body),
            new Image("icons/no-such-picture"),
            Buttons.Main("Claim", null).At(0, 500),
            new Node().Sized(900, 300).Blocking().At(0, 500),
        });
        // Assert.Collection wants exactly these findings in this order, so one extra finding from
        // any node fails the test as well.
        Assert.Collection(
            ScreenCheck.FindProblems(game),
            problem => Assert.StartsWith("Clipped 'Far too long", problem),
            problem => Assert.StartsWith("Clipped 'Over the edge", problem),
            problem => Assert.StartsWith("MissingString 'In no table", problem),
            problem => Assert.StartsWith("MissingPicture 'icons/no-such-picture", problem),
            problem => Assert.Matches("^Unreachable .*Claim", problem));
    }

    [Fact]
    public void Letters_out_of_their_place_are_found()
    {
        // Seven nodes give five findings. The two numbered pills stand 240 apart and share one
        // finding, and so do the paragraph and the bar, whose centres are 60 apart.
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud)
        {
            Texts.Box(Phrase.Raw("チュートリアル"), Fonts.Small, 120, 120).At(0, 700),
            new Pill(null, Phrase.Raw("Ẫ"), 200, 40).At(0, 400),
            new Label(Phrase.Raw("Ẫ"), Fonts.Large).Sized(200, 40).At(0, 250),
            new Pill(null, Phrase.Raw("1")).At(-120, 100),
            new Pill(null, Phrase.Raw("2")).At(120, 100),
            Texts.Paragraph(Phrase.Raw("A title that is long enough to take two lines"), width: 400).At(0, -200),
            new ProgressBar(400).At(0, -260),
        });
        Assert.Collection(
            ScreenCheck.FindProblems(game),
            problem => Assert.StartsWith("BrokenWord 'チュ", problem),
            problem => Assert.Matches("^OutOfBackdrop 'Ẫ' of .*Pill", problem),
            problem => Assert.StartsWith("OutOfBox 'Ẫ'", problem),
            problem => Assert.StartsWith("OnBar 'A title", problem),
            problem => Assert.Matches("^Touching .*Pill and .*Pill", problem));
    }

    [Fact]
    public void Letters_that_keep_their_place_are_no_problem()
    {
        // The same kinds of node with more room: the pills are 280 apart instead of 240, and the
        // paragraph stands 110 above the bar instead of 60.
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud)
        {
            new Pill(null, Phrase.Raw("Tutorial"), 250, 96).At(0, 400),
            new Pill(null, Phrase.Raw("1")).At(-140, 100),
            new Pill(null, Phrase.Raw("2")).At(140, 100),
            Texts.Paragraph(Phrase.Raw("A title that is long enough to take two lines"), width: 400).At(0, -150),
            new ProgressBar(400).At(0, -260),
        });
        Assert.Empty(ScreenCheck.FindProblems(game));
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(16, 0)]
    public void Letters_that_run_to_the_sides_of_a_card_are_found_and_a_number_on_a_pills_icon_is_not(float margin, int found)
    {
        using var game = Playthrough.Showing(() =>
        {
            var hearts = new Pill("icons/heart", Phrase.Raw("Full"));
            // The sign lies over the icon on purpose. Any finding for it would raise the count and
            // fail the pattern below, which admits only the card's word.
            hearts.Icon.Add(new Label(Phrase.Raw("∞"), Fonts.Medium).Fill());
            return new Canvas(Layers.Hud)
            {
                new Node
                {
                    Surfaces.Card(),
                    new Label(Phrase.Raw("Бегущая"), Fonts.Caption).FillWidth(48, margin).At(0, -50),
                }.Sized(168, 216),
                hearts.At(0, 400),
            };
        });

        var problems = ScreenCheck.FindProblems(game);

        Assert.Equal(found, problems.Count);
        Assert.All(problems, problem => Assert.Matches("^OutOfBackdrop 'Бегущая' of ", problem));
    }

    /// <summary>
    /// Both pills move, so the distance between their centres is twice apart. The pill without an
    /// icon, drawn at 1.2, touches at 260 and is clear at 340; the one with an icon at its plain
    /// size touches at 260 and is already clear at 290.
    /// </summary>
    [Theory]
    [InlineData(null, 1.2f, 130, 1)]
    [InlineData(null, 1.2f, 170, 0)]
    [InlineData("icons/star", 1, 130, 1)]
    [InlineData("icons/star", 1, 145, 0)]
    public void A_pill_is_checked_at_the_size_it_is_drawn_at(string? icon, float scale, float apart, int touching)
    {
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud)
        {
            new Pill(null, Phrase.Raw("Lv 124")).At(-apart, 100),
            new Pill(icon is null ? (Picture?)null : new Picture(icon), Phrase.Raw("0:09")).Scaled(scale).At(apart, 100),
        });

        var problems = ScreenCheck.FindProblems(game);

        Assert.Equal(touching, problems.Count);
        Assert.All(problems, problem => Assert.Matches("^Touching .*Pill and .*Pill", problem));
    }

    /// <summary>
    /// The centres are 280 apart in the touching case and 320 in the clear one. The coin is 100
    /// wide and hangs on the left end of the bar, the side that faces the pill.
    /// </summary>
    [Theory]
    [InlineData(140, 1)]
    [InlineData(160, 0)]
    public void A_bar_is_checked_with_the_icon_at_its_end(float apart, int touching)
    {
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud)
        {
            new Pill(null, Phrase.Raw("0:09")).At(-apart, 100),
            new ProgressBar(244, 84).At(apart, 100).With(new Image("icons/coin").Sized(100).At(Anchors.Left, -8)),
        });

        var problems = ScreenCheck.FindProblems(game);

        Assert.Equal(touching, problems.Count);
        Assert.All(problems, problem => Assert.Matches("^Touching .*Pill and .*ProgressBar", problem));
    }

    /// <summary>
    /// Each row gives a text with one bad break, the same words broken well, and the kind expected
    /// for the first. In the German row "1500" is parted from "Münzen", and moving the break before
    /// the number mends it. The Vietnamese row mends its text with a no-break space, which holds
    /// the last two words together.
    /// </summary>
    [Theory]
    [InlineData("ja", "スキル・ブースター5回使\nう", "スキル・ブースター\n5回使う", "LoneLastCharacter")]
    [InlineData("zh-TW", "保留這份清\n單", "保留\n這份清單", "LoneLastCharacter")]
    [InlineData("ja", "レベルを10\n回クリア", "レベルを\n10回クリア", "NumberSplitFromCounter")]
    [InlineData("ko-KR", "다른 두\n개 쪽으로", "다른\n두 개 쪽으로", "NumberSplitFromCounter")]
    [InlineData("ru-RU", "Смотреть видео за награды\n— всегда по желанию.", "Смотреть видео за награды —\nвсегда по желанию.",
        "LineStartsWithDash")]
    [InlineData("fr", "Touche-\nle pour l'essayer", "Touche-le\npour l'essayer", "HyphenBeforeShortWord")]
    [InlineData("ru-RU", "Снимает оборот с\nкаждого замка", "Снимает оборот\nс каждого замка", "ShortWordAtLineEnd")]
    [InlineData("es", "Usa 5 habilidades o\npotenciadores", "Usa 5 habilidades\no potenciadores", "ShortWordAtLineEnd")]
    [InlineData("de", "Ab 1500\nMünzen", "Ab\n1500 Münzen", "NumberSplitFromUnit")]
    [InlineData("vi", "Gói Tuyệt\nVời", "Gói\nTuyệt\u00A0Vời", "WordPartedInShortLabel")]
    public void A_line_that_breaks_where_no_reader_would_is_found(string language, string wrong, string right, string kind)
    {
        using var faulty = Playthrough.Showing(() => new Canvas(Layers.Hud) { Texts.Paragraph(Phrase.Raw(wrong)) });
        using var mended = Playthrough.Showing(() => new Canvas(Layers.Hud) { Texts.Paragraph(Phrase.Raw(right)) });
        // Strings.Language belongs to the game the thread is in, so it is set through Do on each
        // of the two games.
        faulty.Do(() => Strings.Language = language);
        mended.Do(() => Strings.Language = language);
        // The kind is the first word of a finding. Comparing the whole list also proves that the
        // bad break is reported once and sets off no other check.
        Assert.Equal([kind], ScreenCheck.FindProblems(faulty).Select(problem => problem.Split(' ')[0]));
        Assert.Empty(ScreenCheck.FindProblems(mended));
    }

    [Theory]
    [InlineData(0.65f, 1)]
    [InlineData(0.75f, 0)]
    public void A_label_shrunk_far_below_its_size_is_found_and_a_name_from_outside_is_not(float share, int found)
    {
        // The label is kept so that its width can be read once it is on screen. The other two
        // lines hold literal text, a long run of letters and a player's name inside a phrase, and
        // must never be reported.
        Label line = null!;
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud)
        {
            (line = Texts.Line(Phrase.Raw("Tout gratuit"), Fonts.Large, maxWidth: 0)).At(0, 300),
            Texts.Line(Phrase.Literal(new string('W', 60)), Fonts.Large, 300),
            Texts.Line(Phrase.Raw("{name}!", ("name", Phrase.Literal("Hippopotamus07"))), Fonts.Large, 300).At(0, -300),
        });
        // The limit is a share of the label's own measured width, so 0.65 asks for a shrink to 65%
        // and the test does not depend on the font's exact widths.
        game.Do(() => line.MaxWidth = share * line.Size.X);

        var problems = ScreenCheck.FindProblems(game);

        Assert.Equal(found, problems.Count);
        // With a share of 0.75 the list is empty and this passes without looking at anything; the
        // count above is what decides that case.
        Assert.All(problems, problem => Assert.Matches($"^Shrunk 'Tout gratuit' to {(int)(share * 100)}% ", problem));
    }

    [Fact]
    public void A_button_behind_a_dialog_is_no_problem()
    {
        using var game = Playthrough.Showing(() => new Canvas(Layers.Hud) { Buttons.Main("Claim", null), new Dialog("Reward") });
        // First proves that the dialog really covers the button. The empty result then shows that
        // a dialog, unlike the plain blocking node in the first test, is accepted as a cover.
        Assert.False(game.CanTap("Claim"));
        Assert.Empty(ScreenCheck.FindProblems(game));
    }

    [Fact]
    public void A_tap_on_a_kit_button_has_had_its_effect_when_it_returns()
    {
        using var game = Playthrough.Showing(() => new KitSampler());
        // There is no wait between a tap and its check. The count goes from 3/5 to 4/5 over two
        // taps, one by node name and one by the text shown.
        Assert.True(game.Tap("Claim").Says("3/5"));
        Assert.True(game.TapText("Claim").Says("4/5"));
    }
}
