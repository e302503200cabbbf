namespace Tidymart.Game.Events.ToyRace;

/// <summary>The clips of a toy plane and of its pilot.</summary>
internal static class PlaneAnimationName
{
    public const string PLANE_IDLE = "idle";
    public const string PLANE_START = "start";
    public const string PLANE_END = "end";
    public const string CAT_IDLE = "idle_1";
    public const string CAT_SAD_1 = "idle_cry";
    public const string CAT_SAD_2 = "idle_sad";
    public const string CAT_WIN_1 = "idle_win";
    public const string CAT_WIN_LOOP = "idle_win_loop";
}
