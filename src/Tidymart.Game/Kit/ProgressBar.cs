namespace Tidymart.Game.Kit;

/// <summary>A glossy bar in a dark groove, with a text over it.</summary>
public sealed class ProgressBar : Node
{
    private const float Rim = 7;

    private readonly Label m_Label;

    public ProgressBar(float width, float height = 64, Palette? hue = null)
    {
        Size = new Vector2(width, height);
        Add(Surfaces.Pill());
        Add(Bar = new Image(new Picture("kit/bar-fill", hue ?? Theme.Green)) { FillAmount = 0, UnitScale = 2 }.Fill(Rim));
        Add(m_Label = new Label(Phrase.Empty, height >= 76 ? Fonts.Medium : Fonts.Small).Fill(new Insets(height / 2, 0)));
    }

    /// <summary>The coloured part, to tween with <c>FillTo</c> or to recolour.</summary>
    public Image Bar { get; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Value
    {
        get => Bar.FillAmount;
        set => Bar.FillAmount = Math.Clamp(value, 0, 1);
    }

    public Phrase Text
    {
        get => m_Label.Text;
        set => m_Label.Text = value;
    }

    /// <summary>Fills the bar to a count and writes it as "3/5".</summary>
    public void Show(int count, int goal) => (Value, Text) = (goal > 0 ? (float)count / goal : 1, Phrase.Raw($"{count}/{goal}"));
}
