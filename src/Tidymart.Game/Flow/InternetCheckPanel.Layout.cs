namespace Tidymart.Game.Flow;

public sealed partial class InternetCheckPanel
{
    /// <summary>Wider than the usual button, as the one thing to do here shares its room with an icon.</summary>
    private const float RetryWidth = 520;

    private Image m_Picture = null!;

    protected override Node Layout() => new Dialog("No connection", hue: Theme.Red)
    {
        new Node
        {
            Surfaces.Well(),
            new Puppet("mascot") { IsRealTime = true }.Sized(300, 382).At(-170, 0).Play("idle_sad", loop: true),
            (m_Picture = new Image("icons/no-connection").Sized(280).At(170, 10)),
        }.Sized(Dialog.ContentWidth, 440),
        Texts.Paragraph("Please check your internet connection. The game goes on as soon as it is back."),
        Buttons.Main("Retry", CheckInternet, "icons/retry").Sized(RetryWidth, Buttons.Height),
    };
}
