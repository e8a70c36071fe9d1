namespace Quorvane.Core;

/// <summary>Works through an enumeration, and rests for a frame after each item that <paramref name="process"/> answers false for.</summary>
public sealed class WaitForCollection<T>(IEnumerator<T> items, Func<T, bool>? process) : IAwaitable
{
    public bool KeepWaiting()
    {
        while (items.MoveNext())
        {
            if (process?.Invoke(items.Current) == false)
            {
                return true;
            }
        }

        return false;
    }
}
