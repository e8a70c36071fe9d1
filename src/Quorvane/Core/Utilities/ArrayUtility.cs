namespace Quorvane.Core;

/// <summary>Changed copies of arrays.</summary>
public static class ArrayUtility
{
    public static T[] Delete<T>(T[] array, int id) => [.. array[..id], .. array[(id + 1)..]];

    /// <summary>A copy with the item before index <paramref name="id"/>, which may equal the length.</summary>
    public static T[] Insert<T>(T[] array, int id, T item) => [.. array[..id], item, .. array[id..]];
}
