using Tidymart.Platform.Files;

namespace Tidymart.Platform.Store;

/// <summary>The store's own record of what was bought, kept outside the save so that it outlives a lost one.</summary>
internal sealed class Ledger(string path)
{
    /// <summary>An entry of a hundred bytes for each purchase: room for tens of thousands.</summary>
    private static readonly FileRule Rule = FileRule.ReadWhole("the store's ledger", 8 * FileRule.Mebibyte);

    private readonly JsonFile<List<LedgerEntry>> m_File = JsonFile<List<LedgerEntry>>.Open(path, Rule);

    // A hand-edited file can hold a null.
    public IEnumerable<LedgerEntry> EntriesOf(string productId) => m_File.Value.Where(entry => entry?.ProductId == productId);

    /// <summary>Records a pending purchase; null when the ledger cannot be written, and then nothing was bought.</summary>
    public LedgerEntry? Add(string productId, int quantity)
    {
        var entry = new LedgerEntry($"order-{m_File.Value.Count + 1}", productId, quantity) { IsPending = true };
        m_File.Value.Add(entry);
        if (m_File.Save())
        {
            return entry;
        }

        m_File.Value.Remove(entry);
        return null;
    }

    /// <summary>Marks the purchases as granted; false when that cannot be written, and then they stay pending on disk.</summary>
    public bool Settle(IReadOnlyCollection<string> transactionIds)
    {
        var settled = m_File.Value
            .Where(entry => entry is { IsPending: true } && transactionIds.Contains(entry.TransactionId))
            .ToList();
        settled.ForEach(entry => entry.IsPending = false);
        if (settled.Count == 0 || m_File.Save())
        {
            return true;
        }

        settled.ForEach(entry => entry.IsPending = true);
        return false;
    }
}

/// <summary>One purchase in the ledger.</summary>
internal sealed record LedgerEntry(string TransactionId, string ProductId, int Quantity)
{
    public bool IsPending { get; set; }
}
