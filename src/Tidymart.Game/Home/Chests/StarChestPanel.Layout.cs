/*
 * Builds the panel's layers and switches between its looks: the dialog, the chest brought forward
 * on a dark cover, and the confirm button. OnOpen calls ResetFrames and CheckUI, then
 * OpenChestAsync calls BringChestForward and, once the rewards are out, ShowConfirmFrame. The same
 * nodes serve each opening, so whatever an opening fades, blocks or moves has to be put back here.
 */
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Home.Chests;

public partial class StarChestPanel
{
    private readonly string m_Puppet;
    private readonly Phrase m_Title;
    private readonly Palette m_Hue;
    private readonly Node m_MainFrame = new();
    private readonly Node m_ChestPlace = new();
    private readonly Node m_Blur = new Node().Fill();
    private readonly Node m_ConfirmFrame = new Node().At(0, -620);
    private readonly Node m_FxArea = new Node().At(0, 330);
    private readonly ProgressBar m_Bar = new ProgressBar(700, 84, Theme.Yellow).Named("Progress");
    private readonly Label m_Description = Texts.Box(Phrase.Empty, Fonts.Body, Dialog.ContentWidth, 112);
    private Button m_ClaimButton = null!;
    private GameChest m_Chest = null!;

    protected override Node Layout() => new Node
    {
        m_MainFrame.With(new Dialog(m_Title, OnClose, m_Hue)
        {
            new ChestStage(m_Hue, m_ChestPlace),
            m_Bar,
            m_Description,
            (m_ClaimButton = Buttons.Main("Claim", OnOpenChest)),
        }),
        m_Blur.With(new Solid(Theme.Night).Fill().Blocking().Faded(0.85f)),
        m_ConfirmFrame.With(Buttons.Main("Continue", OnConfirmReward)),
        m_FxArea,
    }.Fill();

    private void ResetFrames()
    {
        (m_MainFrame.Alpha, m_MainFrame.Interactable) = (1, true);
        m_Blur.Active = m_ConfirmFrame.Active = false;
        // The last opening moved the old chest into the cover, so it is replaced rather than
        // reset; on the first opening there is none yet.
        m_Chest?.Destroy();
        m_Chest = m_ChestPlace.Add(new GameChest(m_Puppet));
        m_Chest.PlayIdle();
    }

    private void CheckUI()
    {
        m_Description.Text = Description;
        (m_ClaimButton.Text, m_ClaimButton.Hue) = IsReady ? ("Claim", Theme.Green) : ("Go!", Theme.Blue);
    }

    private void BringChestForward(float seconds)
    {
        (m_Blur.Active, m_Blur.Alpha) = (true, 1);
        // Once out of the main frame, the chest no longer fades with it.
        m_Chest.SetParent(m_Blur);
        m_Chest.MoveTo(ToWorld(new Vector2(0, -160)), seconds).Eased(Ease.InOutSine);
        m_Chest.ScaleTo(1.4f, seconds);
    }

    private void ShowConfirmFrame()
    {
        (m_ConfirmFrame.Alpha, m_ConfirmFrame.Interactable) = (1, true);
        m_ConfirmFrame.PopIn(delay: 0.4f);
    }
}
