namespace Tidymart.Game.Services.Review;

/// <summary>The picture of the store's prompts: the shop's cat at the counter, beside what the prompt is about.</summary>
internal sealed class ShopWindow : Image
{
    private readonly Puppet m_Cat = new("mascot") { IsRealTime = true };
    private readonly Image m_Subject;

    public ShopWindow(Picture subject)
        : base("review/shop-window")
    {
        Add(m_Cat.Sized(275, 350).At(-170, -14).Play("idle_1", loop: true));
        Add(m_Subject = new Image(subject).Docked(Anchors.Bottom, 170, 42));
    }

    public void Cheer() => m_Cat.Play("idle_win_loop", loop: true);

    public void AskForSuggestions()
    {
        m_Cat.Play("idle_sad", loop: true);
        m_Subject.Picture = "review/suggestion-box";
        m_Subject.PopIn();
    }
}
