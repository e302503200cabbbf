namespace Tidymart.Game.Core.Popups;

/// <summary>The popups that one opener has made, of which it keeps at most one alive per type.</summary>
internal sealed class LivePopups
{
    private readonly List<BasePopUp> m_Popups = [];

    /// <summary>Null unless a popup of exactly this type is alive; then the oldest one that is or derives from it.</summary>
    public T? Find<T>()
        where T : BasePopUp
    {
        m_Popups.RemoveAll(popup => popup.IsDestroyed);
        return m_Popups.Exists(popup => popup.GetType() == typeof(T)) ? m_Popups.OfType<T>().First() : null;
    }

    public T Make<T>(Node parent, Action? onClosed)
        where T : BasePopUp, new()
    {
        var popup = parent.Add(new T());
        popup.Closed += onClosed;
        m_Popups.Add(popup);
        return popup;
    }
}
