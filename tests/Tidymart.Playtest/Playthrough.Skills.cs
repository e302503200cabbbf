using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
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

    /// <summary>Gives the front items all different looks and takes slots until two are free, so that the board is stuck.</summary>
    public Playthrough CrampBoard() => Do(() =>
    {
        var slots = Level.ShelfHandle.Shelves.SelectMany(shelf => shelf.SlotList).ToList();
        foreach (var slot in slots.Where(slot => slot.IsEmpty).Skip(2))
        {
            var item = slot.Add(new NormalItem());
            item.Initialize();
            item.OnSpawn(slot, isHide: false);
            slot.OnItemIn(item);
        }

        foreach (var (index, item) in Level.ItemHandle.Front.Index())
        {
            item.SetData((ColorEnum)(index % (int)ColorEnum.Mys), (IdEnum)(index / (int)ColorEnum.Mys), isMystery: false);
        }

        Level.CheckMatch();
    });

    /// <summary>The slot of the shelf that stands at a place in the level's list.</summary>
    public Slot SlotAt(int shelf, int slot) => Level.ShelfHandle.Shelves[shelf].SlotList[slot];
}
