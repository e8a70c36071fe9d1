namespace Velmora.Abstract;

/// <summary>
/// The base of a bridge to the publisher's core SDK (installation, the language, login and logout reports and the
/// policy pages). Nothing in this edition implements or calls it, so only the base itself is declared and none of that
/// SDK's operations.
/// </summary>
public abstract class BaseSdkWrapper
{
    protected BaseSdkWrapper()
    {
    }
}
