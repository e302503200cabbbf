namespace Tidymart.Game.Board.Items;

/// <summary>What an item is moving after.</summary>
public enum State
{
    Idle,
    FollowTarget,
    FollowAnchor,
}
