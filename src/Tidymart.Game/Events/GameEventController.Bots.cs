namespace Tidymart.Game.Events;

// The field of a race: the player, and the bots, which are the controller's children.
public abstract partial class GameEventController
{
    /// <summary>The screens have a row for the player and one for each of these.</summary>
    public const int NumberOfBot = 4;

    public const int Participants = NumberOfBot + 1;

    /// <summary>The places that win a prize.</summary>
    public const int PrizePlaces = 3;

    protected IEnumerable<GameEventBot> Bots => Children.OfType<GameEventBot>();

    protected GameEventPlayerPreview MainPlayer
    {
        get
        {
            var defaults = GameEventBotProfile.Instance;
            var avatar = Worn(ProfileItemType.Avatar) ?? defaults.defaultAvatar;
            var frame = Worn(ProfileItemType.Frame) ?? defaults.defaultFrame;
            return new(isMain: true, Player.Profile.name, avatar, frame, Keys.Score.Value);
        }
    }

    /// <summary>Draws and saves the record of a bot for a race that begins now.</summary>
    protected abstract void EnterBot(int botIndex);

    /// <summary>Makes a bot from its saved record.</summary>
    protected abstract GameEventBot LoadBot(int botIndex);

    protected virtual void InitBots()
    {
        DestroyChildren();
        Add(Enumerable.Range(0, NumberOfBot).Select(LoadBot));
    }

    private static Picture? Worn(ProfileItemType type) => ProfileSO.Instance.Find(type, Player.Profile.Using(type))?.m_Resource;

    private void InitBotsFirstTime()
    {
        for (var botIndex = 0; botIndex < NumberOfBot; botIndex++)
        {
            EnterBot(botIndex);
        }

        InitBots();
        foreach (var bot in Bots)
        {
            bot.StartTimer();
        }
    }

    /// <summary>One bot after the other, so the first ones have the first pick of the prize places.</summary>
    private void CatchUpBots()
    {
        var isRunning = InJoin();
        foreach (var bot in Bots)
        {
            if (isRunning)
            {
                bot.OnBack();
                bot.StartTimer();
            }
            else
            {
                bot.OnBackLastTime();
            }
        }
    }

    private void OnFinishState()
    {
        foreach (var bot in Bots)
        {
            bot.Stop();
        }
    }
}
