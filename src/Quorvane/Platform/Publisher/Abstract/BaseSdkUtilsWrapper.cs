namespace Velmora.Abstract;

/// <summary>
/// The base of a bridge to what the publisher's SDK tells of the device (memory, device and OS names, language,
/// country, screen, advertising ids and permissions). Nothing in this edition implements or calls it, so only the base
/// itself is declared and none of that SDK's operations.
/// </summary>
public abstract class BaseSdkUtilsWrapper
{
    protected BaseSdkUtilsWrapper()
    {
    }
}
