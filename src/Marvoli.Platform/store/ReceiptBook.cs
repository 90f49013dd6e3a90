using System.Text;

namespace Marvoli.Platform;

/// <summary>The local store's record of its sales, one to a line. It lies apart from the save, so that it outlives one.</summary>
internal sealed class ReceiptBook(IStorage storage)
{
    public const string FileName = "receipts.txt";

    private const int MaxLength = 4 << 20;

    private List<(string OrderId, string ProductId)> receipts = [];

    public IReadOnlyList<(string OrderId, string ProductId)> Receipts => receipts;

    /// <summary>False when the file is there but cannot be read. Nothing may be sold then, or it would be written over.</summary>
    public bool TryRead() => !storage.Exists(FileName) || Attempt(() => receipts =
    [
        .. Encoding.UTF8.GetString(storage.Read(FileName, MaxLength)).Split('\n')
            .Select(line => line.Trim().Split(' '))
            .Where(words => words.Length == 2)
            .Select(words => (words[0], words[1])),
    ]);

    /// <summary>The new order's id, or null when its receipt could not be written.</summary>
    public string? TryAdd(string productId)
    {
        string orderId = $"LOCAL-{receipts.Count + 1:D6}";
        List<(string OrderId, string ProductId)> extended = [.. receipts, (orderId, productId)];
        bool written = Attempt(() =>
        {
            string text = string.Concat(extended.Select(receipt => $"{receipt.OrderId} {receipt.ProductId}\n"));
            storage.WriteWhole(FileName, Encoding.UTF8.GetBytes(text));
            receipts = extended;
        });
        return written ? orderId : null;
    }

    private static bool Attempt(Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be used: {error.Message}");
            return false;
        }
    }
}
