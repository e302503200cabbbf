namespace Tidymart.Game.Kit;

/// <summary>
/// A framed cream sheet over the dimmed screen, with a ribbon title and a close button. Its children are stacked from top
/// to bottom and it grows to hold them; a child placed at an anchor is left out of the stack.
/// </summary>
public sealed class Dialog : Column
{
    public const float Width = 920;

    /// <summary>The widest that a child of a dialog of the usual width may be.</summary>
    public const float ContentWidth = Width - (2 * SideMargin);

    private const float SideMargin = 70;

    private readonly float m_Width;
    private readonly Image m_Frame;

    /// <param name="onClose">What the close button does; without it there is none.</param>
    public Dialog(Phrase title, Action? onClose = null, Palette? hue = null, float width = Width)
        : base(Theme.Gap, new Insets(SideMargin, 124, SideMargin, 92))
    {
        m_Width = width;
        hue ??= Theme.Blue;
        Add(Surfaces.Dim());
        Add(m_Frame = Surfaces.Frame(hue));
        Add(Ribbon = new Ribbon(title, RibbonHueFor(hue), width - 190).At(Anchors.Top, 0, -6));
        Add(CloseButton = Buttons.Close(onClose).At(Anchors.TopRight, -28, -34));
        CloseButton.Active = onClose is not null;
    }

    public Ribbon Ribbon { get; }

    public Button CloseButton { get; }

    public Phrase Title
    {
        get => Ribbon.Text;
        set => Ribbon.Text = value;
    }

    public void Recolour(Palette hue)
    {
        m_Frame.Recolour(hue);
        Ribbon.Recolour(RibbonHueFor(hue));
    }

    protected override Vector2 Measure() => base.Measure() with { X = m_Width };

    private static Palette RibbonHueFor(Palette frame) =>
        frame == Theme.Orange || frame == Theme.Red || frame == Theme.Pink || frame == Theme.Yellow ? Theme.Purple : Theme.Orange;
}
