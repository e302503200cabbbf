using Tidymart.Game.Home;
using Tidymart.Game.Home.FeatureButtons;

namespace Tidymart.Game.Events.Screens;

/// <summary>An event's button on the home screen, with the time left for a caption.</summary>
public sealed class GameEventButton(HomeFeatureType type, GameEventLook look, Action onClick)
    : EventFeatureButton(type, look.Icon(IconSide * 1.15f), look.Hue, onClick)
{
    public override bool IsAvailable() => Active;

    public override void OnRefresh() => NoticeIcon.Show(CheckNotice());

    private bool CheckNotice() => Active && look.Controller.HasNews;
}
