using Tidymart.Game.Core;
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Flow;

// The popup factory. Its popups are the manager's children, and so outlive a change of scene as the manager does.
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    private readonly LivePopups m_PopUpInstance = new();

    /// <summary>
    /// Makes a popup. While one of that type is alive it is returned instead, not reopened and without the callback.
    /// </summary>
    /// <param name="forceOpen">False for a caller that sets the popup up first and then opens it itself.</param>
    public T ShowFeature<T>(Action? onCloseCallBack = null, bool forceOpen = true)
        where T : BasePopUp, new()
    {
        if (m_PopUpInstance.Find<T>() is { } live)
        {
            return live;
        }

        var popup = m_PopUpInstance.Make<T>(this, onCloseCallBack);
        if (forceOpen)
        {
            popup.OnOpen();
        }

        return popup;
    }
}
