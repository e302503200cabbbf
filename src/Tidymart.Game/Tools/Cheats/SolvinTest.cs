/*
 * Gives the buttons on CheatPanel's test page one call each into a feature's manager or screen.
 * OpenBattlePass is the only one that shows a panel itself, so its button closes the drawer first.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Events;
using Tidymart.Game.Features.GoldenCollection;
using Tidymart.Game.Features.SeasonPass;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Tools.Cheats;

/// <summary>Exercises the sound, the toy race, the golden collection and the season pass without a level.</summary>
public static class SolvinTest
{
    private const AudioEnum AudioTag = AudioEnum.ShopBell;
    private const int Specials = 5;
    private const int Keys = 5;

    public static void TestAudio() => AudioManager.Instance.Play(AudioTag);

    public static void TestSkyRace() => GameEventManager.Instance.ToyRaceAddScore();

    public static void TestGoldenCollection() => GoldenCollectionManager.Instance.AddSpecial(Specials);

    public static void OpenBattlePass() => GameManager.Instance.ShowFeature<BattlePassPanel>();

    /// <summary>
    /// Adds to what is there: three taps add 15 keys.
    /// </summary>
    public static void TestBattlePass() => BattlePassManager.Instance.AddKey(Keys);

    public static void ResetBattlePass() => BattlePassUtils.ResetData();
}
