namespace Tidymart.Game.Kit;

/// <summary>The picture of a reward with its amount across the bottom.</summary>
public sealed class RewardCell : Node
{
    public const float UsualSide = 170;

    private readonly Label m_Amount;

    /// <param name="hasWell">Whether the reward lies in a sunken patch, as it does on cream.</param>
    public RewardCell(Picture? icon = null, Phrase amount = default, float side = UsualSide, bool hasWell = true)
    {
        Size = new Vector2(side);
        if (hasWell)
        {
            Add(Surfaces.Well());
        }

        var style = side switch { >= 220 => Fonts.Large, >= 150 => Fonts.Medium, _ => Fonts.Small };
        Add(Icon = new Image(icon).Sized(side * (hasWell ? 0.7f : 0.82f)).At(0, side * 0.07f));
        Add(m_Amount = Texts.Box(amount, style, side * 1.05f, style.Size * 1.4f).At(Anchors.Bottom, 0, side * 0.16f));
    }

    public Image Icon { get; }

    public Phrase Amount
    {
        get => m_Amount.Text;
        set => m_Amount.Text = value;
    }

    /// <summary>The picture that a sprite tag in the amount stands for.</summary>
    public Picture? AmountSprite
    {
        get => m_Amount.Sprite;
        set => m_Amount.Sprite = value;
    }

    public void Show(Picture icon, Phrase amount) => (Icon.Picture, Amount) = (icon, amount);
}
