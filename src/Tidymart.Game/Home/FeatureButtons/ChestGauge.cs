using Tidymart.Game.Core.Displays;

namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>A chest standing on a bar that tells how near it is to opening.</summary>
public sealed class ChestGauge : Node
{
    public const float Width = 236;
    public const float Height = 184;

    private readonly ProgressBar m_Bar;

    /// <param name="chest">Made by <see cref="Chest"/>.</param>
    public ChestGauge(Node chest, Palette hue)
    {
        Size = new Vector2(Width, Height);
        Add(new Node { new Image("effects/glow").Sized(230).Faded(0.8f), chest }.At(0, 32));
        m_Bar = Add(new ProgressBar(Width, 54, hue).At(Anchors.Bottom, 0, 27));
        Label = m_Bar.Add(new UpdatingLabel(Phrase.Empty, Fonts.Small with { Size = 32 }).Fill(new Insets(14, 0)));
    }

    public Image Bar => m_Bar.Bar;

    public UpdatingLabel Label { get; }

    public static Puppet Chest(string puppet) => new Puppet(puppet).Sized(200).At(0, 12).Play("idle", loop: true);

    /// <summary>How full a bar is for a count, from 0 to 1.</summary>
    public static float Share(int count, int target) => Math.Clamp((float)count / target, 0, 1);

    /// <summary>Fills the bar at once, in place of any filling under way.</summary>
    public void Fill(int count, int target)
    {
        Bar.KillTweens();
        Bar.FillAmount = Share(count, target);
    }
}
