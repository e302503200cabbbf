/*
 * Builds the sheet's nodes and fills the fields that the rest of the class moves, hides and
 * enables, so Layout must have run before ShowPopup. The backdrop covers the area above the panel
 * and closes the sheet when tapped; Submit closes it too.
 */
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Services.Review;

public sealed partial class RateManager
{
    private const float StarsY = -420;
    /// <summary>
    /// Offsets grow upwards, so this lifts the stars by 270 into the space of the hidden title and
    /// clears room for the feedback row at -380.
    /// </summary>
    private const float RaisedStarsY = -150;

    private BaseButton m_Backdrop = null!;
    private Node m_Container = null!;
    private Node m_Title = null!;
    private StarRow m_Stars = null!;
    private Node m_Feedback = null!;
    private Button m_Submit = null!;

    protected override Node Layout() => new Node
    {
        new Solid(Theme.Dim).Fill().Blocking(),
        (m_Backdrop = new BaseButton(HidePopup).Fill(new Insets(0, 0, 0, PanelHeight)).Named("Backdrop")),
        (m_Container = new Node
        {
            // The frame runs on below the screen, so that the sheet has no lower edge.
            Surfaces.Frame(Theme.Pink).Fill(new Insets(0, 0, 0, -120)),
            (m_Title = Beside("review/star-jar", Texts.Box(RatePanel.Question, Fonts.Body, 560, 200)).At(Anchors.Top, 0, -200)),
            (m_Stars = new StarRow(amount => OnStarClick(amount - 1)).At(Anchors.Top, 0, StarsY)),
            (m_Feedback = Beside("review/suggestion-box", new Column(Theme.SmallGap)
            {
                Texts.Box("What could we do better?", Fonts.Body, 560, 110),
                Buttons.Neutral("Write to us", RatePanel.FeedbackOpen, "icons/mail").Sized(520, 116),
            }).At(Anchors.Top, 0, -380)),
            (m_Submit = Buttons.Main("Submit", HidePopup).Docked(Anchors.Bottom, 0, Theme.BannerHeight + Theme.WideGap)),
        }.Sized(Screen.Size.X, PanelHeight).Docked(Anchors.Bottom)),
    }.Fill();

    /// <summary>
    /// Picture and content share one row, so switching m_Title or m_Feedback off hides both.
    /// </summary>
    private static Row Beside(Picture picture, Node content) => new(Theme.Gap) { new Image(picture).Sized(208, 240), content };
}
