using System.Buffers;

namespace Quorvane.Game;

/// <summary>Finds forbidden words in a nickname.</summary>
public sealed class StringFilter : Singleton<StringFilter>, IManagerBase
{
    /// <summary>The words, parted by line breaks or by "、".</summary>
    public DataAsset FilterFile = null!;

    private static readonly string[] Separators = ["\r\n", "\n", "、"];

    private SearchValues<string> mBadWords = null!;

    public void Initial() => mBadWords =
        SearchValues.Create(FilterFile.Text.Split(Separators, StringSplitOptions.RemoveEmptyEntries), StringComparison.Ordinal);

    public void Release()
    {
    }

    /// <summary>Whether a listed word stands anywhere in the text, exactly as it is listed.</summary>
    public bool HasBadWord(string text) => text.AsSpan().ContainsAny(mBadWords);
}
