/*
 * Hands an address to the system through SDL, and logs a warning when that fails.
 */
namespace Quorvane.Desktop;

internal sealed class SdlAddressOpener : IAddressOpener
{
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"\"{address}\" could not be opened: {SDL_GetError()}");
        }
    }
}
