namespace Quorvane.Content;

/// <summary>The mistake that a drawing was given up at, on its way to <see cref="Problems"/>.</summary>
internal sealed class PictureException(SourceLine where, string reason) : Exception(reason)
{
    public SourceLine Where { get; } = where;

    /// <summary>What the work gives; null when it met a mistake, which is reported.</summary>
    public static T? Reporting<T>(Problems problems, Func<T> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (PictureException mistake)
        {
            problems.Report(mistake.Where, mistake.Message);
            return null;
        }
    }
}
