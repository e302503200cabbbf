namespace Tidymart.Game.Services.Country;

/// <summary>The sales taxes that the store's prices include, by country.</summary>
public sealed record TaxInfoList(IReadOnlyList<TaxInfo> taxes) : ICheckedAsset
{
    /// <summary>In per cent, for a country that has no row.</summary>
    public const float DEFAULT_TAX_RATE = 0;

    /// <summary>The rate of the country's first row, in per cent.</summary>
    public float GetTaxRate(string countryCode)
    {
        if (taxes.FirstOrDefault(tax => tax.country == countryCode) is { } row)
        {
            return row.tax_rate;
        }

        Log.Error($"OrvaneSDK GetTaxRate not found country {countryCode}, return default tax rate {DEFAULT_TAX_RATE}");
        return DEFAULT_TAX_RATE;
    }

    public IEnumerable<string> Problems() =>
        taxes.Where(tax => tax.tax_rate is < 0 or > 100).Select(tax => $"tax_rate of {tax.country} is no percentage");
}

/// <summary>One country's tax, with its rate in per cent.</summary>
public sealed record TaxInfo(string tax_name = "", float tax_rate = 0, string country = "", int deduction_order = 0);
