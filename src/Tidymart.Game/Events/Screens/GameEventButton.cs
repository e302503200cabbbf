using Tidymart.Game.Home;
using Tidymart.Game.Home.FeatureButtons;

namespace Tidymart.Game.Events.Screens;

/// <summary>An event's button on the home screen, with the time left for a caption.</summary>
public abstract class GameEventButton(HomeFeatureType type, GameEventLook look, Action onClick)
    : EventFeatureButton(type, look.Icon(IconSide * 1.15f), look.Hue, onClick)
{
    public override bool IsAvailable() => Active;

    /// <summary>A hidden button's event may not have started yet.</summary>
    public override void OnRefresh() => NoticeIcon.Show(Active && CheckNotice());

    public void SetClock(Phrase timeText) => Caption = timeText;

    /// <summary>Whether an invitation or a result waits to be seen.</summary>
    protected virtual bool CheckNotice() =>
        look.Controller.Keys.IsFirstTime.Value || look.Controller.EventState == GameEventState.Finish;
}
