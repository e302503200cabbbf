namespace Tidymart.Game.Flow.Win;

/// <summary>A wide button that says what it does, and at its right end how many coins that brings.</summary>
public sealed class CoinClaimButton : Button
{
    private readonly Pill m_Amount = new Pill("icons/coin", width: 190, height: 80).Docked(Anchors.Right, -30, 8).Named("Amount");

    public CoinClaimButton(Palette hue, Phrase text, Picture? icon, Action onClick, float height)
        : base(hue, onClick)
    {
        Name = text.Key!;
        Sized(640, height);
        Add(new Row(Theme.SmallGap)
        {
            icon is null ? [] : [new Image(icon).Sized(96)],
            Texts.Line(text, Fonts.Large, icon is null ? 350 : 250),
        }.Fill(new Insets(26, 0, 240, 16)));
        Add(m_Amount);
    }

    public int Amount
    {
        set => m_Amount.Text = value;
    }
}
