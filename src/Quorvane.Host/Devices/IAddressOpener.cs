namespace Quorvane.Host;

/// <summary>Hands a web address to the user's browser.</summary>
public interface IAddressOpener
{
    void Open(Uri address);
}
