/*
 * Checks the skill buttons in three settings: a play test started from the level editor, a
 * highlight that loops, and free badges in other languages. Only the editor test needs files, so
 * it hands the temporary folder to a level builder. The other two start in a ready level and act
 * on the buttons directly.
 */
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Skills;
using Tidymart.Game.Kit;
using Tidymart.Game.Tools.Editor.Drafts;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using Tidymart.Playtest.Screens;

namespace Tidymart.Tests.Flow;

public sealed class SkillButtonTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own folder and
    /// none sees another's drafts.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("tidymart-").FullName;

    /// <summary>
    /// Runs after the test method, whose using declaration has closed the game by then, so the
    /// folder is removed only when the game is done with it.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void A_play_test_in_the_editor_has_every_skill_for_nothing()
    {
        using var game = Playthrough.InEditor(new LevelBuilder(m_Folder));
        // Builds the smallest draft this test plays: two products put in stock and two shelves,
        // which is enough for Play to start a level.
        game.Click("StockTab").Click("Red").Click("Catalogue/Red_05").Click("Catalogue/Red_06").Click("ShelfTab");
        game.Click("Add Shelf").Click("Add Shelf").Click("Play").UntilScene(SceneId.InGame).UntilLevelReady();
        Assert.All(Enum.GetValues<SkillType>(), skill => Assert.Contains("∞", game.TextsIn($"{skill}Skill")));

        // Copies both counts before the skill is used. The shuffle must really run, hence the wait
        // for it, and still leave the bought and the free pieces unchanged.
        var stock = (game.Saved.Skills.shuffle, game.Saved.Skills.freeShuffle);
        game.TapSkill(SkillType.Shuffle).Until(() => game.Level.IsShuffling);
        Assert.Equal(stock, (game.Saved.Skills.shuffle, game.Saved.Skills.freeShuffle));
    }

    [Fact]
    public void A_looping_highlight_ends_with_its_pass_once_it_is_called_off()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = 8 }).UntilLevelReady();
        var button = game.SkillButton(SkillType.Hint);
        // Makes sure that level 8 has the hint unlocked, as the test is about a button that can be
        // used.
        Assert.False(button.Lock);
        // After a wait of 4 the highlight is still going, which shows that it loops.
        game.Do(() => button.OnRecommend(isLoop: true, onlyFree: true)).Wait(4);
        Assert.False(button.IsDoneRecommend);

        // Calling it off does not have to end it at once; the wait gives the running pass time to
        // finish.
        game.Do(button.OnStopRecommend).Wait(3);
        Assert.True(button.IsDoneRecommend);
    }

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("vi")]
    public void The_free_badges_keep_their_word_at_the_kits_smallest_size_or_larger_and_apart(string language)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal()).UntilLevelReady();
        // The language changes while the level is already on screen. One frame is then drawn and
        // thrown away, so that the labels have been fitted to the new words before their sizes are
        // read.
        game.Wait(1).Do(() => Strings.Language = language).Render().Dispose();

        var words = game.FindAll<Label>().Where(label => label.IsVisible && label.Ancestor<SkillButton>() is not null).ToList();
        // Assert.All passes on an empty list, so the count proves first that all four words were
        // found.
        Assert.Equal(4, words.Count);
        // Long words may shrink to fit, but not below the smallest size of the font.
        Assert.All(words, word => Assert.InRange(word.ShownSize, Fonts.Small.MinSize, Fonts.Small.Size));
        Assert.Empty(ScreenCheck.FindProblems(game));
    }
}
