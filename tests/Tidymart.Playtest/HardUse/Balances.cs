/*
 * Gathers the saved amounts into one list and fails the playthrough at the first negative one,
 * naming it.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;

namespace Tidymart.Playtest.HardUse;

/// <summary>The amounts that the player owns, none of which may ever be saved below zero.</summary>
internal static class Balances
{
    /// <summary>
    /// Too many hearts fail as well: one above the maximum leaves room of -1.
    /// </summary>
    public static void Check(Playthrough game)
    {
        var saved = game.Saved;
        // Taking the smaller of a type's two amounts exposes either: 3 and -1 give -1, where their
        // sum would pass.
        var (skills, boosters) = (saved.Skills, saved.Boosters);
        (object What, int Amount)[] balances =
        [
            ("coins", saved.Coins), ("stars", saved.Stars), ("score", saved.Score), ("hearts", saved.Hearts),
            ("room for hearts", LevelManager.MaxHearts - saved.Hearts),
            .. Enum.GetValues<SkillType>().Select(type => (type, Math.Min(skills.Amount(type), skills.FreeAmount(type)))),
            .. Enum.GetValues<BoosterType>().Select(type => (type, Math.Min(boosters.Amount(type), boosters.FreeAmount(type)))),
        ];
        // With nothing negative, Find returns the default tuple, whose null name fails the
        // pattern.
        if (Array.Find(balances, balance => balance.Amount < 0) is ({ } what, var amount))
        {
            throw game.Failure($"The balance of {what} is {amount}.");
        }
    }
}
