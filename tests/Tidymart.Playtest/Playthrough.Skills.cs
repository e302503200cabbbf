using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Skills;

namespace Tidymart.Playtest;

// Skills and boosters.
public sealed partial class Playthrough
{
    public SkillButton SkillButton(SkillType skill) => Find<SkillButton>($"{skill}Skill");

    public Playthrough TapSkill(SkillType skill) => Tap($"{skill}Skill/Button").Wait(MoveSeconds);

    /// <summary>Taps a skill, and returns when its effect is over and the board has settled.</summary>
    public Playthrough UseSkill(SkillType skill) =>
        TapSkill(skill).Until(() => !SkillButton(SkillType.Hint).Lock || Level.IsOver).UntilBoardSettles();

    /// <summary>Picks boosters for a level that has not been set up yet.</summary>
    public Playthrough Picking(params BoosterType[] boosters) => Do(() =>
    {
        GameManager.Instance.UsingHammer = boosters.Contains(BoosterType.Hammer);
        GameManager.Instance.UsingClock = boosters.Contains(BoosterType.Clock);
        GameManager.Instance.UsingBonus = boosters.Contains(BoosterType.Bonus);
    });
}
