using Tidymart.Game.Board;

namespace Tidymart.Game.SecondMode;

/// <summary>The stall's drag-and-drop controller, to which order slots are places like any shelf.</summary>
public sealed class PS_ControllerManager : ControllerManager;
