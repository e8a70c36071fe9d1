using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;

namespace Quorvane.Core;

/// <summary>
/// The signature of a bundle: ECDSA on P-256 with SHA-256, over every byte of the file before it. It is the zip file's
/// comment: DER in base 64, padded with spaces. Being text, it cannot hide a second directory from the check.
/// </summary>
public static class BundleSignature
{
    /// <summary>How many bytes at the file's end are the signature.</summary>
    public const int Length = 96;

    private const int EndRecordLength = 22;
    private const DSASignatureFormat Der = DSASignatureFormat.Rfc3279DerSequence;

    /// <summary>A signed copy of the bundle. An earlier signature is replaced.</summary>
    /// <exception cref="CryptographicException">The key is not a private key on P-256.</exception>
    /// <exception cref="InvalidDataException">The bytes do not end as a bundle does.</exception>
    public static byte[] Sign(ReadOnlySpan<byte> bundle, ECDsa key)
    {
        if (!IsOnP256(key))
        {
            throw new CryptographicException("The key is not on the curve P-256.");
        }

        var body = EndsWithEndRecord(bundle) ? bundle
            : bundle.Length > Length && EndsWithEndRecord(bundle[..^Length]) ? bundle[..^Length]
            : throw new InvalidDataException("The file does not end as a bundle does.");

        // The end record's last field is the comment's length.
        byte[] signed = [.. body, .. Enumerable.Repeat((byte)' ', Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(signed.AsSpan(body.Length - sizeof(ushort)), Length);
        var signature = key.SignData(signed.AsSpan(..^Length), HashAlgorithmName.SHA256, Der);
        Base64.EncodeToUtf8(signature, signed.AsSpan(^Length), out _, out _);
        return signed;
    }

    /// <param name="publicKey">As <see cref="PublicKeyOf"/> gives it. An empty or malformed key verifies nothing.</param>
    public static bool Verify(ReadOnlySpan<byte> bundle, string publicKey)
    {
        if (bundle.Length <= Length || !Base64.IsValid(bundle[^Length..], out var signatureLength))
        {
            return false;
        }

        var signature = new byte[signatureLength];
        Base64.DecodeFromUtf8(bundle[^Length..].TrimEnd((byte)' '), signature, out _, out _);
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            return IsOnP256(key) && key.VerifyData(bundle[..^Length], signature, HashAlgorithmName.SHA256, Der);
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return false;
        }
    }

    /// <summary>The public key as the settings hold it: what stands between the first and last lines of its PEM form.</summary>
    public static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    private static bool IsOnP256(ECDsa key) =>
        key.ExportParameters(includePrivateParameters: false).Curve.Oid?.Value == ECCurve.NamedCurves.nistP256.Oid.Value;

    private static bool EndsWithEndRecord(ReadOnlySpan<byte> zip) =>
        zip.Length >= EndRecordLength && zip[^EndRecordLength..].StartsWith("PK\u0005\u0006"u8);
}
