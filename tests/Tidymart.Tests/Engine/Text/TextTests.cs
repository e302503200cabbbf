/*
 * Checks how a phrase finds its wording, how a label fits, breaks and draws it, and which problems
 * it reports. The test runner builds a new instance for each case, so each case works on its own
 * temporary asset folder and its own world, both removed by Dispose. Typically a test hangs a
 * label under the world's root, enters the world, sets Strings.Language and reads back the shown
 * text, lines, size or problems. The language belongs to the world that is entered at that moment,
 * so it must be set inside an Enter scope.
 */
using System.Globalization;
using SkiaSharp;

namespace Tidymart.Tests.Engine.Text;

public sealed class TextTests : IDisposable
{
    /// <summary>
    /// Serves as both key and English wording: en-US.json has no entry for it, so English falls
    /// through to the key itself, while ru-RU.json translates it with three plural forms.
    /// </summary>
    private const string Stars = "{count} {count:plural:star|stars}";
    private const string Sentence = "Match three goods of a kind on one shelf";

    /// <summary>
    /// Shared by nearly all labels here. The gap between the two sizes is the room a label has to
    /// shrink, so a ShownSize below 50 means that it shrank, and 30 is as far as it may go.
    /// </summary>
    private static readonly TextStyle s_Style = new() { Size = 50, MinSize = 30 };

    private readonly DirectoryInfo m_Assets = Directory.CreateTempSubdirectory("tidymart-text");
    private readonly World m_World;

    public TextTests()
    {
        var strings = m_Assets.CreateSubdirectory("strings").FullName;
        // "Notice 2" has an English wording that differs from its key, so a test can tell a fall
        // back to English from a fall back to the key.
        File.WriteAllText(Path.Combine(strings, "en-US.json"), """{ "Notice 2": "Not enough coins", "Play": "Play" }""");
        // The empty Russian "Notice 2" stands for an entry not yet translated and must count as
        // missing. With two dollar signs only doubled braces interpolate, so {{Stars}} inserts the
        // constant while the single braces of the JSON and of {count} stay as text.
        File.WriteAllText(Path.Combine(strings, "ru-RU.json"), $$"""
            { "Play": "Играть", "Notice 2": "", "{{Stars}}": "{count} {count:plural:звезда|звезды|звёзд}" }
            """);
        m_World = new World(new WorldOptions { AssetFolders = [m_Assets.FullName] });
        m_World.Faulted += exception => Assert.Fail(exception.ToString());
    }

    public void Dispose()
    {
        // The world goes first because it was opened over the folder that the next line deletes.
        m_World.Dispose();
        m_Assets.Delete(recursive: true);
    }

    /// <summary>
    /// Russian picks the form by number: 21 takes the first, 22 the second, 5 the third. A wording
    /// that falls back to English keeps English plural rules, so 21 gives "coins" even under ru-RU.
    /// In choose(-1) the value -1 takes the first option, and another value takes the last, where
    /// {} puts the number: 4 gives "x4". An unknown variable such as {typo} stays visible as
    /// written.
    /// </summary>
    [Theory]
    [InlineData("en-US", Stars, 1, "1 star")]
    [InlineData("en-US", Stars, 22, "22 stars")]
    [InlineData("ru-RU", Stars, 21, "21 звезда")]
    [InlineData("ru-RU", Stars, 22, "22 звезды")]
    [InlineData("ru-RU", Stars, 5, "5 звёзд")]
    [InlineData("ru-RU", "{count} {count:plural:coin|coins}", 21, "21 coins")]
    [InlineData("ru-RU", "Notice 2", 0, "Not enough coins")]
    [InlineData("de", "Unknown key", 0, "Unknown key")]
    [InlineData("en-US", "{count:choose(-1):MAX|x{}}", -1, "MAX")]
    [InlineData("en-US", "{count:choose(-1):MAX|x{}}", 4, "x4")]
    [InlineData("en-US", "{count} of {typo}", 4, "4 of {typo}")]
    public void A_text_comes_from_the_language_then_from_English_then_from_its_key(
        string code, string key, int count, string text)
    {
        using var scope = m_World.Enter();
        Strings.Language = code;
        Assert.Equal(text, Phrase.Of(key, ("count", count)).ToString());
    }

    [Fact]
    public void Labels_and_their_rows_follow_the_language_of_their_own_world_only()
    {
        // Built from the same options, so both worlds have the same strings and differ just in the
        // language set later.
        using var other = new World(m_World.Options);
        // The variable is a phrase, not a finished string, so "Play" is looked up again when the
        // language changes, although "{verb}!" itself has no entry.
        var label = new Label(Phrase.Of("{verb}!", ("verb", (Phrase)"Play")), s_Style);
        var row = m_World.Root.Add(new Row { label });
        var untouched = other.Root.Add(new Label("Play", s_Style));
        // Raw text is not looked up as a key, yet a phrase put into it is still translated.
        var raw = m_World.Root.Add(new Label(Phrase.Raw("{verb} 1:00", ("verb", (Phrase)"Play")), s_Style));
        // Has to be read before the switch: the row is expected to grow once "Play!" becomes the
        // longer "Играть!".
        var width = row.Size.X;

        using var scope = m_World.Enter();
        Strings.Language = "ru-RU";

        Assert.True(row.Size.X > width);
        Assert.Equal(("Играть!", "Play", "Играть 1:00"), (label.Shown, untouched.Shown, raw.Shown));
    }

    /// <summary>
    /// Without wrapping, a label shrinks first, as at width 900, but at 500 it still takes a second
    /// line. With wrapping, the second line comes before any shrinking. Clipping is left for a box
    /// too small even then, such as 200 by 60. In the last case ten characters at a fixed pitch of
    /// 100 need 1000 units, so two lines of 500 fit into 520 at full size.
    /// </summary>
    [Theory]
    [InlineData(Sentence, 2000, 60, false, 1, false, false)]
    [InlineData(Sentence, 900, 200, false, 1, true, false)]
    [InlineData(Sentence, 900, 200, true, 2, false, false)]
    [InlineData(Sentence, 500, 110, false, 2, true, false)]
    [InlineData(Sentence, 200, 60, true, 2, true, true)]
    [InlineData("One\nTwo", 900, 200, false, 2, false, false)]
    [InlineData("<mspace=100>同じ商品を棚に並べる", 520, 200, true, 2, false, false)]
    public void A_text_shrinks_or_wraps_into_its_box(
        string text, float width, float height, bool wraps, int lines, bool isShrunk, bool isClipped)
    {
        var label = m_World.Root.Add(new Label(Phrase.Raw(text), s_Style) { Wraps = wraps }.Sized(width, height));
        var clipped = label.FindProblems().Any(problem => problem.Kind == TextProblemKind.Clipped);
        Assert.Equal((lines, isShrunk, isClipped), (label.LineCount, label.ShownSize < s_Style.Size, clipped));
    }

    /// <summary>
    /// The bar in the expected text marks a line break, and a space at the break belongs to neither
    /// line. A lone word shrinks even when wrapping is on, as "Бесплатно" does at 220, while "Basic
    /// Bundle" breaks at its space and keeps its full size. The Vietnamese cases mix letters
    /// followed by combining marks with precomposed ones, and both must stay whole.
    /// </summary>
    [Theory]
    [InlineData("ja", "ゲームスタート", 300, true, "ゲームスタート", true)]
    [InlineData("ja", "チュートリアル", 215, false, "チュートリアル", true)]
    [InlineData("ja", "ヒントをゲット", 220, true, "ヒントを|ゲット", false)]
    [InlineData("ja", "スターをもらおう", 250, true, "スターを|もらおう", false)]
    [InlineData("en-US", "Basic Bundle", 220, true, "Basic|Bundle", false)]
    [InlineData("en-US", "Basic Bundle", 220, false, "Basic Bundle", true)]
    [InlineData("ru-RU", "Бесплатно", 220, false, "Бесплатно", true)]
    [InlineData("ru-RU", "Бесплатно", 220, true, "Бесплатно", true)]
    [InlineData("vi", "Kho\u031B\u0309i \u0111o\u0323\u0302ng", 150, true, "Kho\u031B\u0309i|\u0111o\u0323\u0302ng", false)]
    [InlineData("vi", "nh\u1EADn th\u01B0\u1EDFng", 250, false, "nh\u1EADn th\u01B0\u1EDFng", true)]
    public void A_label_keeps_each_word_whole_and_shrinks_it_rather_than_break_it(
        string language, string text, float width, bool wraps, string lines, bool isShrunk)
    {
        var label = m_World.Root.Add(new Label(Phrase.Raw(text), s_Style) { Wraps = wraps }.Sized(width, 150));
        using var scope = m_World.Enter();
        // Set after the label was built with its text and box, so the label has to follow a
        // language that arrives later.
        Strings.Language = language;
        Assert.Equal((lines, isShrunk), (string.Join('|', label.Lines), label.ShownSize < s_Style.Size));
        // An empty list also rules out missing glyphs, so a case cannot pass with letters that no
        // font could draw.
        Assert.Empty(label.FindProblems());
    }

    [Theory]
    [InlineData("ja", "スキル・ブースター5回使う", 560, "スキル・ブースター|5回使う")]
    [InlineData("ja", "レベルを10回クリア", 400, "レベルを|10回クリア")]
    [InlineData("ja", "時間内にライバルよりたくさんスターを集めよう！", 600, "時間内にライバルより|たくさんスターを集めよう！")]
    [InlineData("zh-TW", "比對手先通過10關", 350, "比對手先通過|10關")]
    [InlineData("zh-TW", "保留這份清單", 280, "保留|這份清單")]
    [InlineData("fr", "Le Bonus double chaque étoile. Touche-le pour l'essayer !", 650,
        "Le Bonus double chaque|étoile. Touche-le pour|l'essayer !")]
    [InlineData("fr", "Que pourrions-nous améliorer ?", 520, "Que pourrions-nous|améliorer ?")]
    [InlineData("ru-RU", "Видео за награды — по желанию.", 560, "Видео за награды —|по желанию.")]
    [InlineData("ru-RU", "Попади в тройку лучших и получи приз!", 420, "Попади в тройку|лучших|и получи приз!")]
    [InlineData("ru-RU", "Раздели сокровище со всеми оставшимися.", 760, "Раздели сокровище|со всеми оставшимися.")]
    [InlineData("ru-RU", "Больше никаких баннеров и рекламных пауз!", 460, "Больше никаких|баннеров|и рекламных пауз!")]
    [InlineData("ru-RU", "Посмотри 2 ролика за награду", 600, "Посмотри 2 ролика|за награду", TextAlign.Left)]
    [InlineData("ru-RU", "Каждая тройка снимает один оборот с каждого замка.", 1060,
        "Каждая тройка снимает один оборот|с каждого замка.", TextAlign.Left)]
    [InlineData("ru-RU", "Проверь подключение к интернету. Игра продолжится, как только связь вернётся.", 840,
        "Проверь подключение|к интернету. Игра продолжится,|как только связь вернётся.")]
    [InlineData("de", "Friert die Uhr 30 Sekunden lang ein.", 620, "Friert die Uhr|30 Sekunden lang ein.")]
    [InlineData("de", "Zieh mit 100 Spielern los. Du hast 24 Stunden.", 460, "Zieh mit|100 Spielern los. Du|hast 24 Stunden.")]
    [InlineData("pt", "Termine entre os 3 primeiros para ganhar um prêmio!", 500,
        "Termine entre os|3 primeiros para|ganhar um prêmio!")]
    [InlineData("en-US", "Set out with 100 players. You have 24 hours.", 460, "Set out with|100 players. You|have 24 hours.")]
    [InlineData("es", "Parte con 100 jugadores. Tienes 24 horas.", 460, "Parte con|100 jugadores.|Tienes 24 horas.")]
    [InlineData("fr", "Finis dans le top\u00A03 pour gagner un prix\u00A0!", 560,
        "Finis dans le top\u00A03|pour gagner un prix\u00A0!")]
    [InlineData("ko-KR", "곰인형을 아래의 다른 두 개 쪽으로 끌어 보세요.", 520, "곰인형을 아래의|다른 두 개 쪽으로|끌어 보세요.")]
    [InlineData("pt", "Trios rápidos formam um combo, e o combo rende mais estrelas.", 1000,
        "Trios rápidos formam um combo,|e o combo rende mais estrelas.", TextAlign.Left)]
    [InlineData("es", "Usa 5 habilidades o potenciadores", 560, "Usa 5 habilidades|o potenciadores", TextAlign.Left)]
    [InlineData("es", "Gana niveles para llenar la hucha. Puedes romperla a partir de 1500 monedas.", 760,
        "Gana niveles para llenar la|hucha. Puedes romperla|a partir de 1500 monedas.")]
    [InlineData("pt", "A compra falhou. Tente de novo mais tarde!", 700, "A compra falhou.|Tente de novo mais tarde!")]
    [InlineData("en-US", "Sorry to hear that! What could we do better?", 700, "Sorry to hear that!|What could we do better?")]
    [InlineData("fr", "Désolés\u00A0! Que pourrions-nous améliorer\u00A0?", 820,
        "Désolés\u00A0!|Que pourrions-nous améliorer\u00A0?")]
    public void A_short_label_breaks_where_a_reader_would(
        string language, string text, float width, string lines, TextAlign align = TextAlign.Centre)
    {
        // The with expression makes a copy, so the static style that other tests share keeps its
        // own alignment.
        var style = s_Style with { Align = align };
        var label = m_World.Root.Add(new Label(Phrase.Raw(text), style) { Wraps = true }.Sized(width, 200));
        using var scope = m_World.Enter();
        Strings.Language = language;
        Assert.Equal(lines, string.Join('|', label.Lines));
    }

    [Fact]
    public void A_paragraph_keeps_a_number_with_its_counter()
    {
        // The only digit is the 3 of "最大3セット", so a line that ends in a digit would have cut the
        // number from its counter.
        var label = m_World.Root.Add(new Label(Phrase.Raw("ハンマーはレベル開始時に最大3セットを消してくれるよ。タップして無料で試してみよう！"), s_Style)
        {
            Wraps = true,
        }.Sized(800, 400));
        using var scope = m_World.Enter();
        Strings.Language = "ja";
        // Pins the count so that the digit check below looks at text that really wrapped; a single
        // line would pass it without proving anything.
        Assert.Equal(3, label.LineCount);
        Assert.DoesNotContain(label.Lines, line => char.IsDigit(line[^1]));
    }

    /// <summary>
    /// These widths are too small for the word even at size 30, so keeping it whole is no longer
    /// possible and a break between letters is the last resort.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Unbreakablecompoundword", 200)]
    [InlineData("ja", "チュートリアル", 150)]
    [InlineData("vi", "th\u01B0o\u031B\u0309ng", 50)]
    public void A_word_wider_than_its_line_at_the_smallest_size_breaks_between_its_letters(
        string language, string text, float width)
    {
        var label = m_World.Root.Add(new Label(Phrase.Raw(text), s_Style) { Wraps = true }.Sized(width, 500));
        using var scope = m_World.Enter();
        Strings.Language = language;
        Assert.True(label.LineCount > 1);
        // Joining the lines must give back the very same text, which rules out a lost letter as
        // well as an added hyphen.
        Assert.Equal(text, string.Concat(label.Lines));
        Assert.InRange(label.ShownSize, s_Style.MinSize, s_Style.Size - 1);
        Assert.DoesNotContain(label.Lines, line => char.GetUnicodeCategory(line[0]) == UnicodeCategory.NonSpacingMark);
        Assert.DoesNotContain(label.FindProblems(), problem => problem.Kind == TextProblemKind.Clipped);
    }

    [Fact]
    public void Tags_set_pitch_and_size_but_never_inside_a_name()
    {
        const string Name = "<size=200>Bob";
        // Three characters at a pitch of 40 make 120, however narrow the "1" and the "." are.
        Assert.Equal(120, Show(Phrase.Raw("<mspace=40>1.W</mspace>")).Size.X, 0.01);
        // Size 100 is twice the style's 50, so the first W counts double and the second, after the
        // closing tag, single: three widths of a plain W.
        Assert.Equal(3 * Show(Phrase.Raw("W")).Size.X, Show(Phrase.Raw("<size=100>W</size>W")).Size.X, 1.0);
        // Colour and picture tags leave nothing in the shown text, and the space after them is
        // dropped, but "<3" is no tag and stays.
        Assert.Equal("x3 <3", Show(Phrase.Raw("<color=#ff0000><sprite=0 color=#ff0000> x3 <3")).Shown);

        foreach (var label in new[] { Show(Phrase.Literal(Name)), Show(Phrase.Of("{name}", ("name", Phrase.Literal(Name)))) })
        {
            // The height is compared with that of a plain "1": had the tag inside the name been
            // obeyed, the line would be far taller. The loop covers the name both alone and as a
            // variable of another phrase.
            Assert.Equal((Name, Show(1).Size.Y), (label.Shown, label.Size.Y));
        }
    }

    [Fact]
    public void A_long_name_is_cut_to_one_line()
    {
        // A literal stays on one line even though it holds a line break and the next line turns
        // wrapping on.
        var label = Show(Phrase.Literal($"{Sentence}\n{Sentence}"));
        (label.MaxWidth, label.Wraps) = (300, true);
        // The lower bound shows that the cut keeps about as much of the name as fits, instead of
        // dropping more than it needs to.
        Assert.InRange(label.Size.X, 250, 300);
        Assert.Equal((1, s_Style.MinSize), (label.LineCount, MathF.Round(label.ShownSize)));
        // Cutting a literal is the expected outcome and is not reported as clipped.
        Assert.Empty(label.FindProblems());
    }

    /// <summary>
    /// "Stop" has no entry and is reported, while "3/5" has none either and is not. The cast to a
    /// nullable kind makes "no problem" come out as null instead of the enum's default value, and
    /// SingleOrDefault throws on two or more, so each case also demands that no second problem
    /// appears.
    /// </summary>
    [Theory]
    [InlineData("Play", null)]
    [InlineData("3/5", null)]
    [InlineData("Stop", TextProblemKind.MissingString)]
    [InlineData("{0}", TextProblemKind.MissingVariable)]
    [InlineData("\U0010FFFD", TextProblemKind.MissingGlyph)]
    [InlineData("<sprite=nothing>", TextProblemKind.MissingPicture)]
    public void A_label_knows_what_is_wrong_with_it(string key, TextProblemKind? expected) =>
        Assert.Equal(expected, Show(key.StartsWith('<') ? Phrase.Raw(key) : key).FindProblems()
            .Select(problem => (TextProblemKind?)problem.Kind).SingleOrDefault());

    [Theory]
    [InlineData("und-x-madeup", 0x50000, 2048)]
    [InlineData("und-x-tangut", 0x17000, 660)]
    public void Letters_that_no_font_has_are_asked_for_once_a_block(string language, int first, int count)
    {
        // A language of this case's own, whose answers no other test has made the system give already; the code points
        // from U+50000 are no letters, the Tangut ones are letters that no installed font has, shown as six board rows.
        const int Rows = 6;
        using var scope = m_World.Enter();
        Strings.Language = language;

        // The division rounds down: 2048 / 6 gives chunks of 341 and a seventh row with the last
        // two code points, while 660 / 6 gives exactly six rows of 110.
        var rows = Enumerable.Range(first, count).Chunk(count / Rows)
            .Select(row => Show(Phrase.Raw(string.Concat(row.Select(char.ConvertFromUtf32))))).ToList();

        Assert.All(rows, row => Assert.Contains(row.FindProblems(), problem => problem.Kind == TextProblemKind.MissingGlyph));
        // Lookups are counted per language. Hundreds of missing letters may cost two lookups at
        // most, and the lower bound shows that the system was asked at all.
        Assert.InRange(SystemFonts.Lookups(language), 1, 2);
    }

    [Theory]
    [InlineData("und-x-noletter", "\u3040ぁあじ商品", "U+3040")]
    [InlineData("und-x-nofont", "\uA7C0가나", "U+A7C0")]
    public void A_letter_that_no_font_has_hides_no_neighbour_that_a_font_has(string language, string text, string missing)
    {
        // U+3040 is no letter, U+A7C0 a letter that no installed font has, and each shares its block with the letters after it.
        using var scope = m_World.Enter();
        Strings.Language = language;
        // Comparing the whole list proves both halves: the missing letter is named by its code
        // point, and none of its neighbours is reported with it.
        Assert.Equal([missing], Show(Phrase.Raw(text)).FindProblems().Select(problem => problem.Subject));
    }

    [Fact]
    public void A_text_around_variables_that_misses_one_is_found_as_a_key_is()
    {
        var complete = Show(Phrase.Raw("{verb} 1:00", ("verb", (Phrase)"Play")));
        var missing = Show(Phrase.Raw("{verb} {time}", ("verb", (Phrase)"Play")));
        // Raw text without an entry in the string files is no missing string, so a filled variable
        // leaves nothing to report.
        Assert.Empty(complete.FindProblems());
        Assert.Equal([TextProblemKind.MissingVariable], missing.FindProblems().Select(problem => problem.Kind));
    }

    /// <summary>
    /// At the middle, 0.5, just the 5 of OffsetLineY remains, with no sidestep and no turn. The
    /// other two positions lie 0.2 to either side: both drop from 5 to 4, while the shift and the
    /// angle change sign.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 5, 0)]
    [InlineData(0.7f, 2, 4, -6)]
    [InlineData(0.3f, -2, 4, 6)]
    public void A_curve_drops_spreads_and_turns_characters_away_from_the_middle(float position, float x, float y, float degrees)
    {
        var curve = new CurvedText { OffsetLineY = 5, OffsetX = 10, OffsetY = -1, CurveY = 0.5f, TotalAngle = 3 };
        var matrix = curve.ComputeTransformationMatrix(Vector2.Zero, position, characterCount: 2);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), matrix.Translation), 0.001);
        // M11 and M12 hold the cosine and sine of the turn, so Atan2 gives back its angle with its
        // sign.
        Assert.Equal(degrees, float.RadiansToDegrees(MathF.Atan2(matrix.M12, matrix.M11)), 0.001);
    }

    [Fact]
    public void A_label_on_the_board_is_drawn_in_its_colours_and_then_allocates_nothing()
    {
        var style = new TextStyle { Size = 400, Outline = new Colour(0, 0, 1), OutlineWidth = 30, Shadow = 20 };
        var text = Phrase.Raw("H<color=#ff0000>H");
        var label = m_World.Root.Add(new Label(text, style).Scaled(0.01f));
        using var scope = m_World.Enter();
        using var renderer = new Renderer(m_World);
        using var bitmap = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(bitmap);

        // The first frame has to allocate, which also proves that the measurement works; the
        // second draws the same text and must cost nothing.
        Assert.NotEqual(0, BytesForFrame());
        Assert.Equal(0, BytesForFrame());
        // White is the first letter, red the tagged one and blue the outline. A superset is enough
        // because smoothed edges add blended colours.
        Assert.Superset(new HashSet<SKColor> { SKColors.White, SKColors.Red, SKColors.Blue }, bitmap.Pixels.ToHashSet());

        // Half faded over black, a white letter is a neutral grey only if its blue outline does not show through it.
        var inLetter = Array.IndexOf(bitmap.Pixels, SKColors.White) + (3 * bitmap.Width) + 3;
        // The sample pixel was picked while the letter was still opaque white. Pixels are stored
        // row by row, so three widths plus three steps down and right, from the letter's edge into
        // its body.
        label.Alpha = 0.5f;
        // Earlier frames must be gone so that the white falls on black: half of 255 is 127.5,
        // which gives 128 in each channel.
        canvas.Clear(SKColors.Black);
        BytesForFrame();
        Assert.Equal(new SKColor(128, 128, 128), bitmap.Pixels[inLetter]);

        // Setting the text is part of the measured frame, so assigning an unchanged phrase must be
        // free too. The counter covers the current thread alone, so tests running in parallel do
        // not disturb it.
        long BytesForFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            label.Text = text;
            renderer.Draw(canvas, SKRect.Create(270, 480));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// Sets no box, so the label takes its natural size. Strings and numbers convert to a phrase on
    /// the way in, a string as a key to look up.
    /// </summary>
    private Label Show(Phrase text) => m_World.Root.Add(new Label(text, s_Style));
}
