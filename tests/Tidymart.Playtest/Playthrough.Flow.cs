using Tidymart.Engine.Sound;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Playtest;

// The ways in, which all lead through the real intro.
public sealed partial class Playthrough
{
    /// <summary>The music that is playing, audibly or not.</summary>
    public AudioEnum Tune => FindAll<SoundPlayer>().FirstOrDefault(player => player.Clip is { IsTune: true }) is { } player
        ? Enum.Parse<AudioEnum>(player.Clip!.Name)
        : AudioEnum.Null;

    /// <summary>Launches the game for a player who has finished the tutorial, and returns when the intro has made way.</summary>
    /// <param name="setup">Its level is 1 unless it names a later one.</param>
    public static Playthrough AtHome(GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var game = Start(setup with { Level = Math.Max(setup.Level, 1) });
        return game.OrDispose(() => game.PassIntro());
    }

    /// <summary>Launches the game for a new player, and returns when the intro has made way.</summary>
    public static Playthrough InTutorial(GameSetup? setup = null)
    {
        var game = Start(setup);
        return game.OrDispose(() => game.PassIntro());
    }

    /// <summary>Sits through the intro after a launch or a restart, and closes its app-open ad if it shows one.</summary>
    public Playthrough PassIntro()
    {
        do
        {
            Until(() => !Scenes.IsLoaded(SceneId.Loading) || Platform.AdOnScreen is not null, what: "the intro to end");
            Platform.AdOnScreen?.Close();
            Until(() => Platform.AdOnScreen is null);
        }
        while (Scenes.IsLoaded(SceneId.Loading));

        if (!Setup.OffersOnArrival)
        {
            OfferMgr.Instance.Data.lastTimeShowOfferPopup = DeviceClock.Now.AddYears(1).Ticks;
        }

        return this;
    }

    /// <summary>Steps until the arrival at home is over and the screen takes taps.</summary>
    public Playthrough UntilHomeReady() => Until(() => HomePanel.InstanceOrNull is { IsReady: true });

    /// <summary>Steps until the switch to home or to a level that is under way has taken its last step.</summary>
    public Playthrough UntilSwitched() => Until(() => !GameManager.Instance.IsSwitchingScene);
}
