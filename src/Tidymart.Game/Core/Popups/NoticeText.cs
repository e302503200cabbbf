namespace Tidymart.Game.Core.Popups;

/// <summary>A short notice that floats up over the screen and destroys itself.</summary>
public sealed partial class NoticeText : Canvas
{
    private EffectSequence? m_AnimFb;

    public NoticeText()
        : base(Layers.Notice) => IgnoresTouches = true;

    /// <summary>Shows one of the numbered notices, which may mention <paramref name="index"/>.</summary>
    public void ShowNotice(int noticeCode, int index)
    {
        Show(Phrase.Of($"Notice {noticeCode}", ("index", index)));
        Log.Info($"Open notice play!");
    }

    /// <summary>Shows the text of a string key.</summary>
    public void ShowNotice(string message) => Show(message);

    private void Show(Phrase text)
    {
        m_Plate.Text = text;
        (m_AnimFb ??= Appearance(onComplete: Destroy)).Play();
    }
}
