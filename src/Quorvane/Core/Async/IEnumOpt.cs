namespace Quorvane.Core;

/// <summary>An asynchronous operation of the account.</summary>
public interface IEnumOpt
{
    bool Finished { get; }
}
