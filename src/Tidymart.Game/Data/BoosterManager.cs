using Tidymart.Game.Core;

namespace Tidymart.Game.Data;

/// <summary>Grants periods of unlimited use of a booster.</summary>
public sealed class BoosterManager : SceneSingleton<BoosterManager>
{
    /// <param name="forceWrite">False leaves the change in memory until the next <see cref="WriteData"/>.</param>
    public void AddUnlimited(BoosterType type, double second, bool forceWrite = true)
    {
        Player.Boosters.AddUnlimited(type, second);
        if (forceWrite)
        {
            WriteData();
        }
    }

    /// <summary>Saves and uploads the boosters, and has their buttons follow.</summary>
    public void WriteData() => Player.Commit<BoosterData>();
}
