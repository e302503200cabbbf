namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>The button of the lucky spin, the piggy bank or the starter pack, whose badge stays on until it is first opened.</summary>
public sealed class EventTimeFeatureButton : EventFeatureButton
{
    private readonly Countdown m_Countdown;

    public EventTimeFeatureButton(HomeFeatureType type, Picture icon, Palette hue, Action? onClick, Phrase caption = default)
        : base(type, icon, hue, onClick, caption) =>
        m_Countdown = Add(new Countdown(left => Caption = Countdown.Brief(left), OnTimeOut));

    public override bool IsAvailable() => Type switch
    {
        HomeFeatureType.PiggyBank => PiggyBank.LimitedTime() > DeviceClock.Now,
        _ => true,
    };

    public override void OnRefresh()
    {
        switch (Type)
        {
            case HomeFeatureType.Spin:
                NoticeIcon.TurnOff();
                m_Countdown.RunTo(Spin.TimeNextSpin());
                break;
            case HomeFeatureType.PiggyBank:
                m_Countdown.RunTo(PiggyBank.LimitedTime());
                NoticeIcon.Show(!OpenedPopups.Has(Type) && PiggyBank.Coin() >= OpenedPopups.PiggyBankCoins);
                break;
        }
    }

    private void OnTimeOut()
    {
        if (Type == HomeFeatureType.Spin)
        {
            Caption = "ready";
            NoticeIcon.Show(!OpenedPopups.Has(Type));
        }
        else
        {
            Active = false;
        }
    }
}
