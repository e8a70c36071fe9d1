using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quorvane.Content;

/// <summary>The fonts that skin/fonts.json chooses from the installed packages. Without that file none ship. Thread-safe.</summary>
internal sealed class FontLibrary
{
    private readonly string mContentFolder;
    private readonly string mChoicePath;
    private readonly List<(FontWeight Weight, FontFile File)> mWeights = [];
    private readonly List<(string Bundle, FontFile File)> mFallbacks = [];
    private readonly JsonException? mMistake;

    public FontLibrary(string contentFolder)
    {
        mContentFolder = contentFolder;
        mChoicePath = Path.Combine(contentFolder, "skin", "fonts.json");
        try
        {
            if (File.Exists(mChoicePath))
            {
                var choice = FontChoice.Parse(File.ReadAllText(mChoicePath));
                mWeights.AddRange(choice.Weights.Select(pair => (pair.Key, Installed(pair.Value))));
                mFallbacks.AddRange(choice.Fallbacks.Select(fallback => (fallback.Bundle, Installed(fallback.File))));
            }
        }
        catch (JsonException mistake)
        {
            mMistake = mistake;
        }
    }

    /// <summary>The bundles that <see cref="Pack"/> writes.</summary>
    public IEnumerable<string> BundleNames =>
        mWeights.Count == 0 ? [] : mFallbacks.Select(fallback => fallback.Bundle).Prepend(FontFormat.MainBundle);

    /// <summary>Changes with the choice or the packages. The lock file stands for those, so no font is read.</summary>
    public string Fingerprint => Convert.ToHexString(SHA256.HashData(
        [.. new[] { mChoicePath, Path.Combine(mContentFolder, "package-lock.json") }
            .Where(File.Exists)
            .SelectMany(File.ReadAllBytes)]));

    /// <summary>Whether the character can be shown, in every weight, without the help of a system font.</summary>
    public bool HasGlyph(Rune rune) => !FontFormat.NeedsGlyph(rune)
        || mWeights.TrueForAll(weight => weight.File.Has(rune))
        || mFallbacks.Exists(fallback => fallback.File.Has(rune));

    /// <summary>Writes the font bundles into the folder, and the licences of all packages beside them.</summary>
    public void Pack(string outputFolder, Problems problems)
    {
        Licences.Write(mContentFolder, Path.Combine(outputFolder, Licences.Folder), problems);
        if (!Check(problems))
        {
            return;
        }

        var main = new BundleWriter();
        foreach (var (weight, file) in mWeights)
        {
            main.Add(BundleFormat.Data + weight, File.ReadAllBytes(file.Path));
        }

        foreach (var (name, file) in mFallbacks)
        {
            // Stored as it is: it is opened in the middle of a frame, which inflating would hold up.
            var bundle = new BundleWriter();
            bundle.Add(BundleFormat.Data + FontFormat.FallbackFont, File.ReadAllBytes(file.Path), compress: false);
            bundle.Save(Path.Combine(outputFolder, name));
            main.Add(BundleFormat.Data + name, file.CoverageBits());
        }

        var list = string.Join('\n', mFallbacks.Select(fallback => fallback.Bundle));
        main.Add(BundleFormat.Data + FontFormat.FallbackList, Encoding.UTF8.GetBytes(list));
        main.Save(Path.Combine(outputFolder, FontFormat.MainBundle));
    }

    private FontFile Installed(string file) => new(Path.Combine(mContentFolder, "node_modules", file));

    /// <summary>Reports what is wrong with the choice, and tells whether there is anything to pack.</summary>
    private bool Check(Problems problems)
    {
        var unreadable = mWeights.Select(weight => weight.File)
            .Concat(mFallbacks.Select(fallback => fallback.File))
            .Where(file => !file.IsFont);
        var repeated = BundleNames.CountBy(name => name).Where(name => name.Value > 1);
        List<string> reasons =
        [
            .. mMistake is null ? [] : new[] { mMistake.Message },
            .. unreadable.Select(file => $"\"{file.Path}\" is missing or is not a font."),
            .. repeated.Select(name => $"The bundle \"{name.Key}\" is named twice."),
        ];
        reasons.ForEach(reason => problems.Report(new SourceLine(mChoicePath, (int)(mMistake?.LineNumber ?? 0) + 1), reason));
        return reasons.Count == 0 && mWeights.Count > 0;
    }
}
