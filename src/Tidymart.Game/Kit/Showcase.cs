namespace Tidymart.Game.Kit;

/// <summary>The picture that says what a dialog is about, floating in front of turning rays.</summary>
public sealed class Showcase : Node
{
    public Showcase(Picture? picture, float side = 300, Palette? glow = null)
    {
        Size = new Vector2(side * 1.15f);
        Add(new Image("effects/rays").Sized(side * 1.5f).Tinted((glow ?? Theme.Yellow).Base).Faded(0.7f).Spinning());
        Add(Image = new Image(picture).Sized(side).Bobbing());
    }

    public Image Image { get; }
}
