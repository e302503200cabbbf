using Tidymart.Game.Board.Records;
using Tidymart.Game.Core;

namespace Tidymart.Game.Levels.Base;

/// <summary>The frame of a further game mode's level: three handles, and three stages that each end in a hook.</summary>
/// <remarks>A derived level overrides a stage, and calls the base's last in order to reach the hook.</remarks>
/// <typeparam name="T">The derived class itself.</typeparam>
public abstract class BaseLevel<T> : SceneSingleton<T>
    where T : BaseLevel<T>
{
    protected bool m_IsSetUp;
    protected bool m_IsStarted;

    public abstract BaseShelfHandle ShelfHandle { get; }

    public abstract BaseItemHandle ItemHandle { get; }

    public abstract BaseGameHandle GameHandle { get; }

    public int LevelIndex { get; set; }

    public Difficulty Difficulty { get; protected set; }

    public LevelType LevelType { get; protected set; }

    public virtual void Init() => OnDoneInit();

    public virtual void SetUp() => OnDoneSetUp();

    /// <summary>The stage that hands the level to the player.</summary>
    public virtual void Activate() => OnDoneActive();

    public abstract Task OnWin();

    public abstract Task OnLose();

    protected virtual void OnDoneInit()
    {
    }

    protected virtual void OnDoneSetUp()
    {
    }

    protected virtual void OnDoneActive()
    {
    }
}
