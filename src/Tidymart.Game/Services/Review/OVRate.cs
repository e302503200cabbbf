namespace Tidymart.Game.Services.Review;

/// <summary>Lets a control open the rate sheet under a parent of its choosing.</summary>
public sealed class OVRate(Node canvas)
{
    public void CallRatePopup()
    {
        var sheet = canvas.Add(new RateManager());
        sheet.ShowPopup();
    }
}
