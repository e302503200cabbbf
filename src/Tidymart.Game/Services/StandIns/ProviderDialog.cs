using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Services.StandIns;

/// <summary>
/// An outside service's question. Unlike the game's popups, it leaves the banner as it is; like an ad, it holds game time
/// while it stands, so that a level under it does not run on while its board cannot be touched.
/// </summary>
internal abstract class ProviderDialog : Canvas
{
    private readonly TaskCompletionSource<bool> m_Answer = new();
    private IDisposable? m_TimeHold;

    protected ProviderDialog()
        : base(Layers.Overlay) => (Order, Interactable) = (ProviderDialogs.DialogOrder, false);

    /// <summary>Completes when the player has said yes or no and the dialog has gone.</summary>
    public Task<bool> Answer => m_Answer.Task;

    protected override void OnCreate()
    {
        m_TimeHold = Time.Hold();
        OpenAsync().Forget();
    }

    protected override void OnDestroy() => m_TimeHold?.Dispose();

    protected void Accept() => CloseAsync(isAccepted: true).Forget();

    protected void Decline() => CloseAsync(isAccepted: false).Forget();

    private async Task OpenAsync()
    {
        AudioManager.InstanceOrNull?.Play(AudioEnum.Pop);
        await Transitions.Open(this).PlayAsync();
        Interactable = true;
    }

    private async Task CloseAsync(bool isAccepted)
    {
        Interactable = false;
        await Transitions.Close(this).PlayAsync();
        Destroy();
        m_Answer.TrySetResult(isAccepted);
    }
}
