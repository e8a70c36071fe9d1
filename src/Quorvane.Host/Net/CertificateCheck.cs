using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Quorvane.Host;

/// <summary>Decides whether to trust a server, given what the standard validation found. It runs on a network thread.</summary>
public delegate bool CertificateCheck(X509Certificate? certificate, SslPolicyErrors errors);
