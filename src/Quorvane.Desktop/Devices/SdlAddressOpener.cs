namespace Quorvane.Desktop;

internal sealed class SdlAddressOpener : IAddressOpener
{
    public void Open(Uri address)
    {
        // Addresses come from the web site, and the system would as readily start a program that one named.
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" or "mailto" })
        {
            Log.Warning($"\"{address}\" is not a web address, and was not opened.");
        }
        else if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"\"{address}\" could not be opened: {SDL_GetError()}");
        }
    }
}
