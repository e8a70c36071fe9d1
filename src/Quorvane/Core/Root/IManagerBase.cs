namespace Quorvane.Core;

/// <summary>A component under the root that <see cref="GlobalObjects"/> sets up and releases, both in tree order.</summary>
public interface IManagerBase
{
    void Initial();

    void Release();
}
