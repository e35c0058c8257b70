using System.Security.Cryptography;
using System.Text;

namespace Gullcrest.Game.Services.Purchases;

/// <summary>
/// Accepts a purchase only when its receipt carries purchase data signed by the store's key and that data
/// names the very product and transaction being delivered.
/// </summary>
public sealed class ReceiptVerifier
{
    private readonly byte[] storePublicKey;

    /// <param name="storePublicKey">The store's public key as SubjectPublicKeyInfo.</param>
    public ReceiptVerifier(byte[] storePublicKey) => this.storePublicKey = storePublicKey;

    /// <summary>Why the purchase is refused, or none when it verifies.</summary>
    public string? Refusal(Product purchased)
    {
        if (StoreReceipt.ReadSignedData(purchased.receipt) is not { } signed) return "the receipt holds no signed purchase data";
        if (!SignatureMatches(signed)) return "the signature does not match the purchase data";
        if (StoreReceipt.ReadPurchaseData(signed.Json) is not { } data) return "the purchase data is not readable";
        if (data.ProductId != purchased.definitionId) return $"the receipt is for \"{data.ProductId}\"";
        if (data.OrderId != purchased.transactionID) return $"the receipt is for transaction \"{data.OrderId}\"";
        return null;
    }

    private bool SignatureMatches(StoreReceipt.SignedData signed)
    {
        Span<byte> signature = stackalloc byte[256];
        if (!Convert.TryFromBase64String(signed.Signature, signature, out var length)) return false;
        using var key = ECDsa.Create();
        key.ImportSubjectPublicKeyInfo(storePublicKey, out _);
        return key.VerifyData(Encoding.UTF8.GetBytes(signed.Json), signature[..length], HashAlgorithmName.SHA256);
    }
}
