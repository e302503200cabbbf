/*
 * Runs one rival on the base bot's cycles, with its pace taken from a template. AddScore moves the
 * saved record's score on and lets the controller end the race, and Save hands the record back to
 * the controller.
 */
namespace Tidymart.Game.Events.ToyRace;

/// <summary>A rival pilot, who gains the same points in every cycle until the finish line.</summary>
public sealed class ToyRaceBot : GameEventBot
{
    private readonly ToyRaceController m_Controller;
    private readonly int m_BotIndex;
    private readonly ToyRaceBotData m_Data;
    private readonly int m_ScorePerCycle;

    public ToyRaceBot(ToyRaceController controller, int botIndex, ToyRaceBotData data, ToyRaceBotTemplate template)
        : base(controller, data, template.minutesPerCycle, template.cycle) =>
        (m_Controller, m_BotIndex, m_Data, m_ScorePerCycle) = (controller, botIndex, data, template.scorePerCycle);

    /// <summary>
    /// Index 0 in the standings is the player, so bot 0 stands as 1.
    /// </summary>
    public GameEventIndexPlayerPreview Standing => new(m_BotIndex + 1, m_Data.iterReachScore, Preview);

    protected override int MostCyclesAfterEnd => ToyRaceUtils.TOY_RACE_MAX_SCORE;

    protected override bool AddScore()
    {
        if (ToyRaceUtils.Advance(m_Data.score, m_ScorePerCycle) is not { } score)
        {
            return false;
        }

        m_Data.score = score;
        m_Controller.FinishWhenFull();
        return true;
    }

    /// <summary>
    /// UpdateBot also gives the record the next arrival number at its score, so an extra save would
    /// lose the bot its place in a tie.
    /// </summary>
    protected override void Save() => m_Controller.UpdateBot(m_BotIndex, m_Data);
}
