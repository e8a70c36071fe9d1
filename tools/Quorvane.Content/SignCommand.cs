/*
 * Builds a command-line command that reads a bundle, checks that it opens, signs its bytes with a
 * private key from a PEM file, writes the result and prints the matching public key.
 */
using System.CommandLine;
using System.Security.Cryptography;
using Quorvane.Core;

namespace Quorvane.Content;

/// <summary>Signs a bundle of scripts, so that the game accepts it as a download.</summary>
internal static class SignCommand
{
    public static Command Create(TextWriter output, TextWriter errors)
    {
        var bundle = new Argument<string>("BUNDLE") { Description = "A packed bundle's file." };
        var key = new Option<string>("--key") { Description = "A private key on P-256.", HelpName = "PEM", Required = true };
        var file = new Option<string>("--output", "-o") { Description = "The signed copy to write.", Required = true };
        var sign = new Command("sign", "Signs a bundle, and prints the public key that verifies it.") { bundle, key, file };
        sign.SetAction(given =>
        {
            try
            {
                // The key is printed only once the signed copy is written, so a failed run leaves
                // the output empty.
                output.WriteLine(Sign(given.GetRequiredValue(bundle), given.GetRequiredValue(key), given.GetRequiredValue(file)));
                return 0;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or BundleException
                or InvalidDataException or CryptographicException or ArgumentException)
            {
                // Reached only for the kinds in the filter, such as a missing file or a PEM text
                // without a key; others propagate.
                errors.WriteLine($"sign: error: {failure.Message}");
                return 1;
            }
        });
        return sign;
    }

    private static string Sign(string bundleFile, string keyFile, string signedFile)
    {
        // Read once, so that the check and the signature get the same bytes even if the file
        // changes meanwhile.
        var bytes = File.ReadAllBytes(bundleFile);

        // A game that trusted something it cannot open would not start.
        Bundle.Open(bundleFile, bytes).Dispose();

        using var key = ECDsa.Create();
        key.ImportFromPem(File.ReadAllText(keyFile));
        // Comes last, so that a bad bundle or key leaves an earlier signed file untouched.
        AtomicFile.WriteBytes(signedFile, BundleSignature.Sign(bytes, key));
        return BundleSignature.PublicKeyOf(key);
    }
}
