/*
 * Builds two alternative looks, both hidden at first: a dialog with a mascot and a message, and a
 * frameless column of rewards over a dimmed screen. The fields keep the nodes that are filled in
 * later, and the Continue button of either look closes the panel through OnClose.
 */
namespace Tidymart.Game.Core.Popups;

public sealed partial class NotiPanel
{
    private const float RewardSide = 250;

    private Dialog m_Frame = null!;
    private Puppet m_Mascot = null!;
    private Label m_Notification = null!;
    private Node m_NoFrame = null!;
    private RewardRow m_Content = null!;

    protected override Node Layout() => new()
    {
        (m_Frame = new Dialog(Phrase.Empty, OnClose)
        {
            new Node { (m_Mascot = new Puppet("mascot") { IsRealTime = true }.Wear("pet/1").Scaled(0.75f)) }.Sized(440),
            (m_Notification = Texts.Paragraph(Phrase.Empty)),
            Buttons.Main("Continue", OnClose),
        }.Hidden()),
        (m_NoFrame = new Column(Theme.WideGap * 2)
        {
            // Dimmed twice, since no sheet stands between the rewards and the busy screen behind them.
            Surfaces.Dim(),
            Surfaces.Dim().Faded(0.6f),
            new Image("effects/rays").Sized(1300).Tinted(Theme.Yellow.Base).Faded(0.55f).At(Anchors.Centre).Spinning(),
            Effects.Twinkle(900, 700).At(Anchors.Centre).Play(),
            new Ribbon("Reward", Theme.Orange),
            (m_Content = new RewardRow(perRow: 3, RewardSide, hasWells: false)),
            Buttons.Main("Continue", OnClose),
        }.Hidden()),
    };

    /// <summary>
    /// Needs Layout to have run, since that sets the fields used here. It changes the dialog's
    /// title, colours and mascot but neither reveals it nor sets its message.
    /// </summary>
    private void DressFrame(bool isSuccess)
    {
        m_Frame.Title = isSuccess ? "Success!" : "Oops!";
        m_Frame.Recolour(isSuccess ? Theme.Blue : Theme.Grey);
        m_Mascot.Play(isSuccess ? "idle_win_loop" : "idle_sad", loop: true);
    }
}
