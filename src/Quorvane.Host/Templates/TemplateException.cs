namespace Quorvane.Host;

/// <summary>A template cannot be used. The message gives the first reason.</summary>
public sealed class TemplateException(string template, IReadOnlyList<TemplateProblem> problems)
    : Exception($"The template \"{template}\" is invalid: {problems[0]}")
{
    public IReadOnlyList<TemplateProblem> Problems { get; } = problems;
}
