namespace Velmora.Abstract;

/// <summary>
/// What the publisher's SDK tells of the device: memory, names, language, country, screen, advertising ids and
/// permissions. Nothing in this edition implements or calls it.
/// </summary>
public abstract class BaseSdkUtilsWrapper
{
    protected BaseSdkUtilsWrapper()
    {
    }

    public abstract long GetTotalMemory();

    public abstract long GetAvailableMemory();

    public abstract string GetDeviceName();

    public abstract string GetOsName();

    public abstract string GetLanguage();

    public abstract string GetCountry();

    public abstract (int Width, int Height) GetScreenSize();

    public abstract string GetAdvertisingId();

    public abstract string GetVendorId();

    public abstract bool HasPermission(string permission);

    public abstract void RequestPermission(string permission);
}
