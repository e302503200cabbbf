/*
 * Numbers the game's scenes explicitly, from 0 for loading to 5.
 */
namespace Tidymart.Game.Flow;

/// <summary>The game's scenes.</summary>
public enum SceneId
{
    Loading = 0,
    Home = 1,
    InGame = 2,
    Tutorial = 3,
    Win = 4,
    Plumstall = 5,
}
