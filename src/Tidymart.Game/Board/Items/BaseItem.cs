/*
 * Ties an item's identity to its picture and motion, and tells the level's item handle whether it
 * stands in front or is queued. Initialize must run before OnSpawn, OnPushRow or OnMatch, which
 * use the handle it finds, and Data must be set before the identity getters are read. One
 * ItemDisplay is shared with ItemMoving, so a drag and the item's own effects act on the same
 * picture.
 */
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Board.Items;

/// <summary>A good of either game mode: its marks, its place in the level's lists, and the effects of its life.</summary>
public abstract partial class BaseItem : Node, IItem
{
    /// <summary>How far above its slot a queued item waits, in world units.</summary>
    public const float QueueRise = 0.15f;

    private const float FrontSpawnDelaySeconds = 0.1f;
    private const float QueueSpawnDelaySeconds = 0.2f;

    private readonly Holds m_Reservations = new();
    private readonly ItemDisplay m_Display;
    private readonly ItemMoving m_Moving;
    private IItemHandle m_ItemHandle = null!;
    private bool m_Hide;
    private bool m_Lock;

    protected BaseItem()
    {
        m_Display = Add(new ItemDisplay());
        m_Moving = Add(new ItemMoving(m_Display));
    }

    /// <summary>Whether this is a tutorial item, which never wobbles for attention.</summary>
    public bool IsTut { get; init; }

    public bool IsReserved => m_Reservations.IsHeld;

    /// <summary>What the item is; setting it changes the picture.</summary>
    public ItemData Data
    {
        get => field ?? throw new InvalidOperationException($"{Name} has no identity yet.");
        set
        {
            field = value;
            // Only the picture hides a mystery item's colour: for Red and _15 it is looked up
            // under Mys and _15, while GetColor still gives Red and GetFinalId "Red_15".
            m_Display.SetUp(ItemSO.Instance.PictureOf(value.m_IsMystery ? ColorEnum.Mys : value.m_Color, value.m_Id));
        }
    }

    public void Initialize()
    {
        m_ItemHandle = Ancestor<IItemHandle>() ?? BoardLevel.Find<IItemHandle>();
        m_Moving.Init(Ancestor<ILevel>() ?? BoardLevel.Find<ILevel>());
    }

    public IDisposable Reserve()
    {
        // Ending the drag may leave the item gliding home, so Settle follows to put it in its slot
        // before the claim is taken.
        ControllerManager.InstanceOrNull?.EndDragOf(this);
        m_Moving.Settle();
        return m_Reservations.Take();
    }

    public void OnSpawn(Node parent, bool isHide)
    {
        m_Moving.ChangeAnchor(parent);
        // The position is relative to the parent, so the anchor has to be changed first.
        m_Moving.SetLocalPos(new Vector2(0, isHide ? QueueRise : 0));
        m_Hide = isHide;
        if (isHide)
        {
            m_Display.BehindDisplay();
            m_ItemHandle.AddBehind(this);
        }
        else
        {
            m_Display.FrontDisplay();
            m_ItemHandle.AddFront(this);
        }

        // FrontDisplay and BehindDisplay both set the alpha to 1, so clearing it for the fade must
        // come after them.
        m_Display.SetAlpha(0);
        SpawnFeedback["StartDelay"].Seconds = isHide ? QueueSpawnDelaySeconds : FrontSpawnDelaySeconds;
        SpawnFeedback["Behind"].Active = isHide;
        SpawnFeedback["Front"].Active = !isHide;
        SpawnFeedback.Play();
    }

    public void OnMatch()
    {
        ControllerManager.InstanceOrNull?.EndDragOf(this);
        // A matched item may stand in front or still be queued, so it is taken off both lists.
        m_ItemHandle.RemoveFront(this);
        m_ItemHandle.RemoveBehind(this);

        // The burst outlasts the item, so it is not its child.
        AssetsManager.Instance.Spawn<BoardEffect>(Entity.ExplosionMatchVFX, null, Position);
        m_Moving.CancelInteractAnim();
        NoticeFeedback.Stop();
        MatchFeedback.Play();
    }

    public void OnPushRow()
    {
        // Changes the picture's layer alone; the scale, lift and tint that BehindDisplay set are
        // untouched by this call.
        m_Display.ChangeLayer(Layers.Item);
        SpawnFeedback.Stop();
        m_Hide = false;
        m_ItemHandle.AddFront(this);
        m_ItemHandle.RemoveBehind(this);
        PushRowFeedback.Play();
    }

    public void OnNotice() => NoticeAsync().Forget();

    public IMoving GetMoving() => m_Moving;

    public IDisplay GetDisplay() => m_Display;

    public string GetFinalId() => Data.m_FinalId;

    public bool GetMystery() => Data.m_IsMystery;

    public IdEnum GetId() => Data.m_Id;

    public ColorEnum GetColor() => Data.m_Color;

    public void SetData(ColorEnum color, IdEnum id, bool isMystery) => Data = new ItemData(color, id, isMystery);

    public bool GetLock() => m_Lock;

    public void SetLock(bool status) => m_Lock = status;

    public bool GetHide() => m_Hide;

    /// <summary>
    /// Sets the flag alone; the look and the level's lists change only through OnSpawn and
    /// OnPushRow.
    /// </summary>
    public void SetHide(bool status) => m_Hide = status;

    public Node GetTransform() => this;

    private async Task NoticeAsync()
    {
        await Wait.Until(() => !PushRowFeedback.IsPlaying);
        // Checked after the wait, because a match may have begun while the push was playing.
        if (!IsTut && !MatchFeedback.IsPlaying)
        {
            NoticeFeedback.Play();
        }
    }
}
