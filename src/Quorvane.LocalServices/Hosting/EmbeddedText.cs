namespace Quorvane.LocalServices;

internal static class EmbeddedText
{
    /// <summary>One of the project's embedded resources, by its file name.</summary>
    public static string Read(string name)
    {
        using var reader = new StreamReader(typeof(EmbeddedText).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
