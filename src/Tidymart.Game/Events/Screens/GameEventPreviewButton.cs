using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Events.Screens;

/// <summary>A prize chest that shows its contents in a bubble when tapped, until the next tap anywhere.</summary>
public sealed class GameEventPreviewButton : BaseButton
{
    private const float OpenSeconds = 0.3f;
    private const float ScreenMargin = 12;
    private const int OrderOverNeighbours = 10;

    private readonly Bubble m_PreviewBox;

    /// <param name="opensBelow">For a chest that has no room above it.</param>
    public GameEventPreviewButton(GameEventController controller, int place, float side, bool opensBelow = false)
    {
        var prize = controller.PrizeOf(place);
        (Name, Size) = ($"Prize{place}", new Vector2(side));
        Body = Add(prize.Figure(side));
        Add(m_PreviewBox = new Bubble(opensBelow) { InitPreviewItem(prize) }.At(0, side * (opensBelow ? -0.4f : 0.35f)));
        (m_PreviewBox.Name, m_PreviewBox.Order) = ("Preview", OrderOverNeighbours);
        Clicked += OnClick;
        Complete();
    }

    public void DisablePreviewBox()
    {
        m_PreviewBox.KillTweens();
        Complete();
    }

    protected override void OnDeselect() => DisablePreviewBox();

    private static Row InitPreviewItem(GameEventPrize prize) =>
        new(Theme.SmallGap) { prize.Rewards.Select(reward => new GameEventPreviewItem(reward)) };

    private void Complete() => m_PreviewBox.Active = false;

    private void OnClick()
    {
        if (m_PreviewBox.Active)
        {
            DisablePreviewBox();
            return;
        }

        m_PreviewBox.Active = true;
        KeepOnScreen();
        m_PreviewBox.Scaled(0).ScaleTo(1, OpenSeconds).Eased(Ease.OutBack).RealTime();
    }

    /// <summary>Shifts the bubble away from the screen's edge, and leaves its tail at the chest.</summary>
    private void KeepOnScreen()
    {
        var x = Ancestor<Canvas>()?.ToLocal(Position).X ?? 0;
        var reach = ((Screen.Size.X - m_PreviewBox.Size.X) / 2) - ScreenMargin;
        var shift = Math.Clamp(x, -reach, reach) - x;
        m_PreviewBox.Offset = m_PreviewBox.Offset with { X = shift };
        m_PreviewBox.Tail.Offset = m_PreviewBox.Tail.Offset with { X = -shift };
    }
}
