namespace Tidymart.Game.Board.Items;

/// <summary>An item's picture, with a shadow at its foot while it stands and its own outline for a shadow in the air.</summary>
public sealed class ItemDisplay : Node, IDisplay
{
    private const float Width = 1.05f;
    private const float Height = 1.89f;
    private const float QueuedBrightness = 0.33f;

    private readonly Image m_Picture = new Image().Sized(Width, Height).Pivoted(Anchors.Bottom);
    private readonly Image m_CastShadow = new Image().Sized(Width, Height).At(0.14f, -0.18f).Tinted(Colour.Black).Faded(0.28f);
    private readonly Image m_FootShadow =
        BoardUnits.Art("board/item-shadow").At(0, 0.05f - (Height / 2)).OnLayer(Layers.Shelf, -1);

    public ItemDisplay()
    {
        this.With(m_FootShadow, m_CastShadow, m_Picture.At(0, -Height / 2));
        FrontDisplay();
    }

    /// <summary>The picture alone. It is pivoted on its foot, so that it squashes and rocks like something that stands.</summary>
    public Node Figure => m_Picture;

    public void SetUp(Picture sprite) => m_CastShadow.Picture = m_Picture.Picture = sprite;

    public void FrontDisplay() => Stand(Layers.Item, Colour.White);

    public void BehindDisplay() => Stand(Layers.QueueItem, Colour.Grey(QueuedBrightness));

    public void MovingDisplay()
    {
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
