namespace Tidymart.Game.Home.Offers;

/// <summary>The shop window of an offer: a lit, curtained stage on which its illustration springs up and then glitters.</summary>
public sealed class OfferStage : Node
{
    private const float Height = 520;
    private const float EntranceDelay = 0.12f;
    private const float GlitterDelay = 1;

    private readonly Node m_Exhibit;
    private readonly Particles m_Glitter = Effects.Twinkle(620, 400);

    public OfferStage(Palette hue, Node exhibit)
    {
        Size = new Vector2(Dialog.ContentWidth, Height);
        Add(new Image(new Picture("shop/stage-back", hue)));
        Add(new Node { new Image("effects/rays").Sized(900).Faded(0.5f).Spinning() }.Fill(16).Clipped());
        Add(new Image(new Picture("shop/stage-front", hue)));
        Add(m_Exhibit = new Node { exhibit }.At(0, -12));
        Add(m_Glitter);
    }

    protected override void OnStart()
    {
        m_Exhibit.PopIn(EntranceDelay);
        Wait.Call(GlitterDelay, () => m_Glitter.Play()).RealTime();
    }
}
