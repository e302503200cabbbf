/*
 * A tab stacks a lit orange face, a cocoa face over it, and a row of icon and text on top.
 * Selecting it fades the cocoa face out to reveal the orange one.
 */
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Kit;

/// <summary>One of a row of buttons that choose a page. The chosen one is lit and takes no taps.</summary>
public sealed class Tab : BaseButton
{
    private const float Height = 112;
    private const float IconSide = 68;
    private const float FadeSeconds = 0.3f;
    private const float UnselectedTextAlpha = 0.6f;

    private readonly Image m_OffImage = Surfaces.Of("kit/button", Theme.Cocoa);
    private readonly Label m_Text;

    public Tab(Phrase text, Picture icon, float width, Action onClick)
        : base(onClick)
    {
        (Name, Size) = (text.Key ?? nameof(Tab), new Vector2(width, Height));
        // Leaves room for the icon and three gaps: a tab 400 wide gives its text 400 - 68 - 84 =
        // 248.
        m_Text = Texts.Line(text, Fonts.Medium, width - IconSide - (3 * Theme.Gap)).Faded(UnselectedTextAlpha);
        Add(Surfaces.Of("kit/button", Theme.Orange));
        Add(m_OffImage);
        Add(new Row(Theme.SmallGap) { new Image(icon).Sized(IconSide), m_Text }.At(0, 7));
    }

    public bool IsSelected
    {
        // Selection has no field of its own, so disabling the tab by other means also makes it
        // read as selected.
        get => !Interactable;
        set
        {
            (Interactable, m_Text.Alpha) = (!value, value ? 1 : UnselectedTextAlpha);
            // Stops a fade still running from an earlier change, which would otherwise compete
            // with the new one.
            m_OffImage.KillTweens();
            m_OffImage.FadeTo(value ? 0 : 1, FadeSeconds).RealTime();
        }
    }
}
