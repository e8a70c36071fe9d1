namespace Quorvane.Host;

/// <summary>Hands an address to the user's browser. <see cref="Device.OpenAddress"/> lets only http and https through.</summary>
public interface IAddressOpener
{
    void Open(Uri address);
}
