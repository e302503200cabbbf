using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>The module of coins and stars; everyday changes go through <see cref="CurrencyManager"/>.</summary>
public sealed class Currency : BaseModule<CurrencyData>
{
    /// <summary>Changes the stars, to no less than none, and saves without telling anyone.</summary>
    public void AddStar(int amount) => Add(ref GetData().star, amount);

    /// <summary>Changes the coins, to no less than none, and saves without telling anyone.</summary>
    public void AddCoin(int amount) => Add(ref GetData().coin, amount);

    protected override Dictionary<string, object> FieldsOf(CurrencyData data) => new()
    {
        [CloudFields.Star] = data.star,
        [CloudFields.Coin] = data.coin,
    };

    private void Add(ref int balance, int amount)
    {
        balance = Math.Max(balance + amount, 0);
        WriteData(upload: false);
    }
}
