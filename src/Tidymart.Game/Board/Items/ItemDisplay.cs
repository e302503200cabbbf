namespace Tidymart.Game.Board.Items;

/// <summary>
/// An item's picture, with a shadow at its foot while it stands and its own outline for a shadow in the air. A queued item
/// stands back, smaller, higher and greyer, so that it reads as waiting whatever its colour.
/// </summary>
public sealed class ItemDisplay : Node, IDisplay
{
    private const float Width = 1.05f;
    private const float Height = 1.89f;

    /// <summary>The size of a queued item beside one in front.</summary>
    public const float QueuedScale = 0.86f;

    /// <summary>
    /// How much of its colours' saturation a queued item keeps: enough to tell them apart, too little to pass for a kind in
    /// front.
    /// </summary>
    private const float QueuedSaturation = 0.25f;

    private const float QueuedBrightness = 0.7f;

    /// <summary>How far a queued item's middle stands above its place, in world units, beyond what its slot raises it.</summary>
    private const float QueuedLift = 0.12f;

    private readonly Image m_Picture = new Image().Sized(Width, Height).Pivoted(Anchors.Bottom);
    private readonly Image m_CastShadow = new Image().Sized(Width, Height).At(0.14f, -0.18f).Tinted(Colour.Black).Faded(0.28f);
    private readonly Image m_FootShadow =
        BoardUnits.Art("board/item-shadow").At(0, 0.05f - (Height / 2)).OnLayer(Layers.Shelf, -1);

    /// <summary>Where and how large the item stands: back in the queue or in front.</summary>
    private readonly Node m_Stance = new();

    private Picture? m_Sprite;
    private bool m_IsQueued;

    public ItemDisplay()
    {
        this.With(m_Stance.With(m_FootShadow, m_CastShadow, m_Picture.At(0, -Height / 2)));
        FrontDisplay();
    }

    /// <summary>The tint of a queued item's picture.</summary>
    public static Colour QueuedTint { get; } = Colour.Grey(QueuedBrightness);

    /// <summary>The picture alone. It is pivoted on its foot, so that it squashes and rocks like something that stands.</summary>
    public Node Figure => m_Picture;

    private Picture? Shown => m_IsQueued && m_Sprite is { } sprite ? Queued(sprite) : m_Sprite;

    /// <summary>The picture of a kind in a colour as it is drawn while queued.</summary>
    public static Picture Queued(Picture sprite) => sprite with { Saturation = QueuedSaturation };

    public void SetUp(Picture sprite)
    {
        (m_Sprite, m_CastShadow.Picture) = (sprite, sprite);
        m_Picture.Picture = Shown;
    }

    public void FrontDisplay()
    {
        StandInFront();
        Stand(Layers.Item, Colour.White);
    }

    public void BehindDisplay()
    {
        m_IsQueued = true;
        m_Picture.Picture = Shown;
        m_Stance.KillTweens();
        (m_Stance.Scale, m_Stance.Offset) = (new Vector2(QueuedScale), new Vector2(0, QueuedLift));
        Stand(Layers.QueueItem, QueuedTint);
    }

    /// <summary>Comes forward from the queue to the front, growing to full size in its own colours.</summary>
    public Tween StepForward(float seconds)
    {
        m_IsQueued = false;
        m_Picture.Picture = Shown;
        return new Sequence(m_Stance)
            .Join(m_Stance.ScaleTo(1, seconds))
            .Join(m_Stance.SlideTo(Vector2.Zero, seconds))
            .Join(m_Picture.TintTo(Colour.White, seconds));
    }

    public void MovingDisplay()
    {
        StandInFront();
        Fly(shadowLayer: Layers.MovingItem, order: 1);
        (m_Picture.Tint, Alpha) = (Colour.White, 1);
    }

    public void SkillMovingDisplay()
    {
        if (m_Picture.Layer is Layers.QueueItem or Layers.Item)
        {
            Fly(shadowLayer: m_Picture.Layer.Value, order: m_Picture.Layer == Layers.Item ? 2 : 1);
        }
        else
        {
            ChangeLayer(Layers.MovingItem);
        }
    }

    public void Hide() => (m_Picture.Tint, Alpha) = (Colour.White, 0);

    public void SetAlpha(float alpha) => Alpha = Math.Clamp(alpha, 0, 1);

    public void ChangeLayer(int layer) => m_Picture.Layer = layer;

    private void StandInFront()
    {
        m_IsQueued = false;
        m_Picture.Picture = Shown;
        m_Stance.KillTweens();
        (m_Stance.Scale, m_Stance.Offset) = (Vector2.One, Vector2.Zero);
    }

    private void Stand(int layer, Colour tint)
    {
        (m_FootShadow.Active, m_CastShadow.Active) = (true, false);
        (m_Picture.Layer, m_Picture.Tint, Alpha) = (layer, tint, 1);
    }

    private void Fly(int shadowLayer, int order)
    {
        (m_FootShadow.Active, m_CastShadow.Active) = (false, true);
        m_CastShadow.OnLayer(shadowLayer);
        m_Picture.OnLayer(Layers.MovingItem, order);
    }
}
