using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Core.Popups;

/// <summary>
/// The base of every popup and full-screen panel: a screen-sized canvas that takes no input while it opens and closes,
/// and that is used once, since closing ends in its destruction.
/// </summary>
public abstract class BasePopUp() : Canvas(Layers.Popup), IPopUp
{
    /// <summary>Raised when closing has finished, just before the popup is destroyed.</summary>
    public event Action? Closed;

    /// <summary>The way in; its end calls <see cref="OnOpenDone"/>.</summary>
    public EffectSequence OpenFb => field ??= Ending(OpenSequence(), OnOpenDone);

    /// <summary>The way out; its end calls <see cref="OnCloseDone"/>.</summary>
    public EffectSequence CloseFb => field ??= Ending(CloseSequence(), OnCloseDone);

    /// <summary>Whether the banner may show while the popup is open.</summary>
    protected virtual bool EnableBanner => true;

    /// <summary>Whether the banner was hidden when the popup began to open, and so is to be hidden after it.</summary>
    protected bool IsHideBannerCallback { get; set; }

    public virtual void OnOpen()
    {
        IsHideBannerCallback = !MediationManager.Instance.IsShowingBanner;
        Interactable = false;
        OpenFb.Play();
    }

    public virtual void OnOpenDone()
    {
        SetBanner(EnableBanner);
        Interactable = true;
    }

    public virtual void OnClose()
    {
        RestoreBanner();

        PlayClose();
    }

    public virtual void OnCloseDone()
    {
        World.Guard(Closed);
        Destroy();
    }

    /// <summary>Leaves the banner as the popup found it.</summary>
    protected void RestoreBanner()
    {
        if (IsHideBannerCallback || !EnableBanner)
        {
            SetBanner(!IsHideBannerCallback);
        }
    }

    /// <summary>Closes the popup and leaves the banner as it is.</summary>
    protected void PlayClose()
    {
        // Left to run, the opening would end by giving a closing popup its input and its banner back.
        OpenFb.Stop();
        Interactable = false;
        CloseFb.Play();
    }

    protected virtual EffectSequence OpenSequence() => Transitions.Open(this);

    protected virtual EffectSequence CloseSequence() => Transitions.Close(this);

    protected static void SetBanner(bool isShown)
    {
        if (isShown)
        {
            AdManager.Instance.ShowBanner();
        }
        else
        {
            AdManager.Instance.HideBanner();
        }
    }

    private static EffectSequence Ending(EffectSequence sequence, Action onEnd)
    {
        sequence.Completed += onEnd;
        return sequence;
    }
}
