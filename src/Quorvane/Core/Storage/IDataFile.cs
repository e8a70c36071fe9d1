namespace Quorvane.Core;

/// <summary>A way to keep one value in one file.</summary>
public interface IDataFile<T>
{
    /// <summary>The file's value, or none when there is no such file.</summary>
    T? Load(string filename);

    /// <summary>Replaces the file. A failure is thrown, and leaves the old file as it was.</summary>
    void Save(string filename, T data);
}
