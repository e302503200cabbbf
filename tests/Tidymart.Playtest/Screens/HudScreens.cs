/*
 * Brings a level into one look of its panel after another and pictures it through the inherited
 * Shoot. Each tour opens its own playthroughs and disposes of them when their scope ends, so no
 * state passes from one tour to the next. Within a tour the order matters: the panel is driven by
 * direct calls on the running level, and what one picture switches on stays on until it is
 * switched off. Game time moves on with the waits, so the after values choose the moment that is
 * caught.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.Templates;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Screens;

/// <summary>The panel round the board in each theme and state, and the rewards that fly over it.</summary>
internal sealed class HudScreens : ScreenSet
{
    public void Themes()
    {
        foreach (var type in Enum.GetValues<LevelType>())
        {
            // The board is made afresh for each theme because its levelType is overwritten on the
            // next line. Only the bonus theme is played with NoAds.
            var board = FixtureBoards.Mixed();
            board.levelType = type;
            using var game = Playthrough.InLevel(board, new() { Level = 124, NoAds = type == LevelType.Bonus });
            Shoot(game, type.ToString().ToLowerInvariant());
        }
    }

    public void UprightLanes()
    {
        using var game = Playthrough.InLevel(29);
        Shoot(game.Do(game.Level.OnStartInteract), after: 2);
    }

    public void States()
    {
        using var game = Playthrough.InLevel(Playthrough.PlainLevel);
        var (level, panel) = (game.Level, game.Level.UI);
        level.OnStartInteract();
        Match(4);
        Shoot(game, "match", after: 0.55f);
        panel.OnBonusBooster();
        Match(15);
        Shoot(game, "max-combo", after: 3);

        // The clock is set straight to 26 seconds, and both warnings are raised together so that
        // one picture holds all three.
        level.GameHandle.TimeLeft = 26;
        panel.OnNotEnoughSpace(true);
        panel.OnNoticeSkill(SkillType.Shuffle);
        Shoot(game, "in-trouble", after: 1.5f);

        // Both warnings are withdrawn first, or they would still show in the frozen picture.
        panel.OnNotEnoughSpace(false);
        panel.OnStopNoticeSkill();
        level.GameHandle.TimeLeft = 700;
        panel.OnUseTimeStop(true);
        panel.PlayNotice(6, 12, isForce: false);
        Shoot(game, "frozen", after: 1.2f);

        // Reports the matches back to back with no wait between them, then pays once for the whole
        // run. Match(4) is thus four OnMatch calls and a single payment.
        void Match(int times)
        {
            for (var i = 0; i < times; i++)
            {
                level.GameHandle.OnMatch();
            }

            level.PayMatch(new Vector2(-3.5f, -3));
        }
    }

    /// <summary>The clock at the height of its throb in the last minute, beside the level's pill and the stars.</summary>
    public void Swell()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Mixed(), new() { Level = 124 });
        game.Level.OnStartInteract();
        // Half a second above the last minute, so the clock crosses into it while UntilClockPeaks
        // runs. The picture is taken with no wait, since the usual second would move it off the
        // peak.
        game.Level.GameHandle.TimeLeft = 60.5f;
        Shoot(game.UntilClockPeaks(), after: 0);
    }

    public void WinStreak()
    {
        using var game = Playthrough.EnteringLevel(Game.Levels.Level.FirstStreakLevel, new() { WinStreak = 3 });
        // The waits below count from the moment the streak bonus appears. The second picture's 1.1
        // seconds come on top of the first one's 0.7.
        game.Until(() => game.Has(nameof(TimeBonusWinStreak)));
        Shoot(game, "crown", after: 0.7f, isGuided: true);
        Shoot(game, "seconds", after: 1.1f, isGuided: true);
    }

    public void Flights()
    {
        using var game = Playthrough.InLevel(Playthrough.PlainLevel);
        var panel = game.Level.UI;
        Spawn<SpecialItem>(Entity.SpecialItem, 3, -3).Activate(new Vector2(147, 164), panel.SpecialTrans.Position, null);
        Spawn<ChestRewardItem>(Entity.ChestRewardItem, -3, -4).ActiveAToHold(ItemInShop.Hint, "x1", new Vector2(200), null);
        // Five coins leave the same spot for the stars, their last number rising from 0 to 0.2 in
        // steps of 0.05, so no two are given the same one.
        for (var i = 0; i < 5; i++)
        {
            var coin = Spawn<RewardItem>(Entity.RewardItem, 4, -6);
            coin.LoadData(ItemInShop.Coin, new Vector2(120));
            coin.FlyToTarget(panel.StarTrans.Position, 0.8f, i * 0.05f, null);
        }

        Shoot(game);

        // Everything spawned here goes under the panel's SpecialPool, with x and y as its
        // position.
        T Spawn<T>(Entity entity, float x, float y)
            where T : Node => AssetsManager.Instance.Spawn<T>(entity, panel.SpecialPool, new Vector2(x, y));
    }
}
