/*
 * Ties a switch to one player setting. Enabling the row loads the saved value into the switch, and
 * a flip goes through OnInteract to SetStatus, which stores, writes and announces it.
 */
using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Flow.Options;

/// <summary>A row with the switch of one setting, which is named after that setting.</summary>
public sealed class SettingElement(SettingType type, Phrase title, Picture icon) : Node
{
    private const float SlideSeconds = 0.25f;

    private Switch m_Switch = null!;

    protected override Node Layout() => new Node
    {
        Surfaces.Well(),
        new Image(icon).Sized(96).At(Anchors.Left, 82),
        Texts.Box(title, Fonts.Heading.Left, 390, 90).Docked(Anchors.Left, 156),
        (m_Switch = Fields.Switch(type.ToString(), OnInteract).At(Anchors.Right, -116)),
    }.Sized(Dialog.ContentWidth, 136);

    protected override void OnEnable()
    {
        m_Switch.SlideSeconds = SlideSeconds;
        SetStatus(m_Switch.IsOn = Player.Settings.GetElement(type));
    }

    private void OnInteract(bool isOn)
    {
        // Comes before the sound, so that the tap is played after the new setting has been
        // announced.
        SetStatus(isOn);
        AudioManager.Instance.Play(AudioEnum.ButtonTap);
    }

    /// <summary>The panel uploads the settings once, when it closes.</summary>
    private void SetStatus(bool isOn)
    {
        // Has to come first, as the write and the announcement are about the value set here.
        Player.Settings.SetElement(type, isOn);
        DataManager.Instance.Write<GameSettingsData>();
        Player.Module<GameSettingsData>().OnDataChange();
    }
}
