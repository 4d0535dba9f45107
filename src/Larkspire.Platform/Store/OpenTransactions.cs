using System.Text.Json;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Store;

/// <summary>
/// The desktop store's open transactions, one file each, written before the game hears of the payment, so a client
/// stopped before it closed the transaction is handed it again at its next start.
/// </summary>
internal sealed class OpenTransactions
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false };

    private readonly string folder;

    public OpenTransactions(string folder) => this.folder = folder;

    public void Save(OpenTransaction transaction) =>
        StandInStorage.WriteAllTextAtomic(PathOf(transaction.TransactionId), JsonSerializer.Serialize(transaction, Json));

    public void Remove(string transactionId)
    {
        var path = PathOf(transactionId);
        if (File.Exists(path))
            File.Delete(path);
    }

    public bool HoldsProduct(string productId) => All().Any(transaction => transaction.ProductId == productId);

    /// <summary>The open transactions, oldest first; an unreadable file is set aside with a warning.</summary>
    public List<OpenTransaction> All()
    {
        if (!Directory.Exists(folder))
            return [];
        var open = new List<OpenTransaction>();
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            if (Read(path) is { } transaction)
            {
                open.Add(transaction);
                continue;
            }

            var aside = StandInStorage.SetAside(path);
            Larkspire.Engine.Log.Warning($"An open store transaction could not be read; it was moved to {aside}.");
        }

        return open.OrderBy(transaction => transaction.PurchaseTimeUtcMs).ToList();
    }

    private static OpenTransaction? Read(string path)
    {
        try
        {
            var transaction = JsonSerializer.Deserialize<OpenTransaction>(File.ReadAllText(path), Json);
            return transaction is { TransactionId.Length: > 0, ProductId.Length: > 0, Receipt.Length: > 0 } ? transaction : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Transaction ids are the store's own hex digits, so they are safe file names.
    private string PathOf(string transactionId)
    {
        if (transactionId.Length == 0 || !transactionId.All(char.IsAsciiHexDigitLower))
            throw new ArgumentException("A transaction id of the desktop store is lower-case hex.", nameof(transactionId));
        StandInStorage.EnsureFolder(folder);
        return Path.Combine(folder, transactionId + ".json");
    }
}
