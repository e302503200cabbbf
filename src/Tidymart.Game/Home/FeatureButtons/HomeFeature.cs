using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>A button of the home screen that shows the state of a feature. The screen finds every one in its layout.</summary>
public abstract class HomeFeature(Action? onClick = null) : BaseButton(onClick)
{
    /// <summary>Runs on arrival, after a first <see cref="OnRefresh"/>.</summary>
    public virtual void OnInit() => OnRefresh();

    /// <summary>Runs once the screen has been in view for a moment.</summary>
    public virtual void OnShow()
    {
    }

    /// <summary>Runs whenever the feature may have changed, also while the button is hidden.</summary>
    public virtual void OnRefresh()
    {
    }

    /// <summary>Asks the button to draw attention to its badge.</summary>
    public virtual void OnNotice()
    {
    }
}
