namespace Tidymart.Game.SecondMode.Orders;

/// <summary>Somebody at the counter, from the waist up. Its position is the middle of its lower edge.</summary>
/// <param name="number">Picks the animal and its coat; numbers that follow each other differ in both.</param>
public sealed class Customer(int number) : Node
{
    private const float WalkInDistance = 420;
    private const float WalkInSeconds = 0.45f;
    private const float WalkOffDistance = 1100;
    private const float WalkOffSeconds = 1;

    private static readonly string[] s_Animals = ["rabbit", "bear", "fox", "pig", "panda"];

    private readonly Image m_Face = new("plumstall/face-waiting");

    public Mood Mood
    {
        get;
        set
        {
            field = value;
            m_Face.Picture = value switch
            {
                Mood.Happy => "plumstall/face-happy",
                Mood.Worried => "plumstall/face-worried",
                _ => "plumstall/face-waiting",
            };
        }
    }

    private Palette Coat => Cycle([Theme.Blue, Theme.Red, Theme.Green, Theme.Purple, Theme.Yellow, Theme.Teal]);

    public void WalkIn() => this.At(-WalkInDistance, 0).SlideXTo(0, WalkInSeconds).Eased(Ease.OutBack);

    public void WalkOff() => this.SlideXTo(WalkOffDistance, WalkOffSeconds).Eased(Ease.InSine).Then(Destroy);

    protected override Node Layout() => new Image(new Picture($"plumstall/customer-{Cycle(s_Animals)}", Coat))
        .With(m_Face.Fill())
        .Pivoted(Anchors.Bottom)
        .Bobbing();

    private T Cycle<T>(ReadOnlySpan<T> choices) => choices[number % choices.Length];
}
