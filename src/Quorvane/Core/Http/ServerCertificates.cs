using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Quorvane.Core;

internal static class ServerCertificates
{
    /// <summary>Trusts what the system trusts, and logs a refusal. It runs on a network thread.</summary>
    public static bool Check(X509Certificate? certificate, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
        {
            return true;
        }

        Log.Error("Failed to SSL certificate validation.");
        return false;
    }
}
