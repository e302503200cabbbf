namespace Tidymart.Game.Kit;

/// <summary>A speech bubble round its children. Its pivot is the tip of its tail, so it is placed at what it points to.</summary>
public sealed class Bubble : Column
{
    private const float TailHeight = 38;

    /// <param name="pointsUp">Whether the tail is on top and not below.</param>
    public Bubble(bool pointsUp = false)
        : base(Theme.SmallGap, new Insets(36, 26 + (pointsUp ? TailHeight : 0), 36, 26 + (pointsUp ? 0 : TailHeight)))
    {
        Pivot = pointsUp ? Anchors.Top : Anchors.Bottom;
        Add(Surfaces.Of("kit/bubble").Fill(new Insets(0, pointsUp ? TailHeight : 0, 0, pointsUp ? 0 : TailHeight)));
        Add(Tail = new Image("kit/bubble-tail").Pivoted(Anchors.Bottom).At(Pivot, 0, pointsUp ? 4 : -4)
            .Rotated(pointsUp ? 180 : 0));
    }

    /// <summary>The tail, to shift sideways where the bubble cannot stand centred on its subject.</summary>
    public Image Tail { get; }
}
