namespace Tidymart.Game.Kit;

/// <summary>A number or a time on a dark capsule, with an icon over its left end.</summary>
public sealed class Pill : Node
{
    public Pill(Picture? icon, Phrase text = default, float width = 250, float height = 84)
    {
        Size = new Vector2(width, height);
        var margin = new Insets(icon is null ? height * 0.3f : height, 0, height * 0.3f, 0);
        Add(Surfaces.Pill());
        Add(Label = new Label(text, height >= 80 ? Fonts.Medium : Fonts.Small).Fill(margin));
        Add(Icon = new Image(icon).Sized(height * 1.25f).At(Anchors.Left, height * 0.36f, 2));
    }

    public Image Icon { get; }

    public Label Label { get; }

    public Phrase Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    /// <summary>A pill for the time that something has left.</summary>
    public static Pill Countdown(float width = 290) => new("icons/clock", Phrase.Empty, width, 68) { Name = "Countdown" };
}
