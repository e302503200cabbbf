namespace Tidymart.Game.Core.Popups;

/// <summary>Makes the feature panels that end with the current scene. The caller sets them up and opens them.</summary>
public sealed class WorldPanelManager : Singleton<WorldPanelManager>
{
    private readonly LivePopups m_PopUpInstance = new();

    /// <summary>The live popup of a type as it is, or else a new one that calls back when it has closed.</summary>
    public T OpenGamePopup<T>(Action? onCloseCallBack = null)
        where T : BasePopUp, new() => m_PopUpInstance.Find<T>() ?? m_PopUpInstance.Make<T>(Scenes.Current, onCloseCallBack);

    /// <summary>A new panel on every call.</summary>
    public T OpenOnceTimePopup<T>()
        where T : WorldPopup, new() => Scenes.Add(new T());
}
