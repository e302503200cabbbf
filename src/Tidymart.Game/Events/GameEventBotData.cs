using System.Text.Json.Serialization;

namespace Tidymart.Game.Events;

/// <summary>What is saved of a bot in either event.</summary>
public abstract record GameEventBotData : IHeldRecord
{
    /// <summary>Picks the bot's template, counting from 1.</summary>
    public int iqLevel { get; set; } = 1;

    public int avatarIndex { get; set; }

    public int frameIndex { get; set; }

    public string botName { get; set; } = "Player_0";

    public int score { get; set; }

    /// <summary>How many gains the bot has made in this race.</summary>
    public int timeUpdated { get; set; }

    [JsonInclude]
    [JsonPropertyName(nameof(lastTimeUpdated))]
    private DateTime m_LastTimeUpdated = GameEventUtils.DefaultTime;

    /// <summary>The time up to which its gains are accounted for: a stamp, read by its rule whenever it is read.</summary>
    [JsonIgnore]
    public DateTime lastTimeUpdated
    {
        get => MomentRule.Stamp.Read(ref m_LastTimeUpdated, TimeManager.NowOrDevice);
        set => m_LastTimeUpdated = value;
    }

    /// <summary>The rule of a score in the bot's event.</summary>
    private protected abstract CountRule Scores { get; }

    /// <summary>How many templates the bot's event has now, one for each IQ level from 1.</summary>
    private protected abstract int Templates { get; }

    /// <summary>The bot's event, whose race bounds what the bot can gain in it.</summary>
    private protected abstract GameEventSchedule Schedule { get; }

    /// <summary>
    /// The gains of one race: one a minute at most, the shortest cycle, while it runs, and as many again made up once it
    /// has ended.
    /// </summary>
    private CountRule Gains => new(0, 2 * (int)Math.Min(Schedule.PlayTime.TotalMinutes, int.MaxValue / 2));

    /// <summary>
    /// Holds the bot to its event: its level to the templates there are now, as an update may have made them fewer, its
    /// score to the event's rule, its gains to what a race brings, and its last update to the clock.
    /// </summary>
    public virtual bool Hold()
    {
        var before = this with { };
        (score, timeUpdated) = (Scores.Held(score), Gains.Held(timeUpdated));
        iqLevel = Math.Clamp(iqLevel, 1, Math.Max(Templates, 1));
        (avatarIndex, frameIndex) = (Math.Max(avatarIndex, 0), Math.Max(frameIndex, 0));
        MomentRule.Stamp.Hold(ref m_LastTimeUpdated, TimeManager.NowOrDevice);
        return before != this;
    }

    /// <summary>Makes the record that of a bot who enters a race now.</summary>
    public void Enter(GameEventBotProfile profile)
    {
        (botName, avatarIndex, frameIndex) = (GameEventBotProfile.RandomName(), profile.RandomAvatar(), profile.RandomFrame());
        lastTimeUpdated = GameEventUtils.Now();
    }
}
