namespace Quorvane.Content;

/// <summary>
/// Another name for a picture, written <c>&lt;Picture name="icon_duck" from="duck" size="160"/&gt;</c>. The size is optional:
/// a width and a height, or one number for the longer side.
/// </summary>
internal sealed record PictureAlias(string Name, string From, float[] Size, SourceLine Where)
{
    /// <summary>The aliases of a file. Mistakes are reported and left out.</summary>
    public static IEnumerable<PictureAlias> ReadAll(string file, Problems problems)
    {
        if (XmlSource.Load(file, problems) is not { } source)
        {
            yield break;
        }

        foreach (var element in source.Root.Elements())
        {
            var where = source.LineOf(element);
            if (element.Name != "Picture")
            {
                problems.Report(where, $"Expected <Picture>, not <{element.Name}>.");
            }
            else if (Numbers.Split(element.Attribute("size")?.Value) is not { Length: <= 2 } size || size.Any(side => side <= 0))
            {
                problems.Report(where, "A size is one or two numbers above 0.");
            }
            else if (source.Expect(element, ["name", "from"], ["size"], problems))
            {
                yield return new PictureAlias(element.Attribute("name")!.Value, element.Attribute("from")!.Value, size, where);
            }
        }
    }

    public Picture Apply(Picture original) => Size switch
    {
        [var longer] => original.Resized(original.Size * longer / Math.Max(original.Size.X, original.Size.Y)),
        [var width, var height] => original.Resized(new Vector2(width, height)),
        _ => original,
    };
}
