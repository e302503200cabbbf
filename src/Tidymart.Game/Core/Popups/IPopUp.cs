namespace Tidymart.Game.Core.Popups;

/// <summary>The four moments of a popup's life, in order.</summary>
public interface IPopUp
{
    void OnOpen();

    void OnOpenDone();

    void OnClose();

    void OnCloseDone();
}
