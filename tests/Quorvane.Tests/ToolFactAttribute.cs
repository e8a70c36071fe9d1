namespace Quorvane.Tests;

/// <summary>A test that has another program check our bytes. It is skipped where that program is not installed.</summary>
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(string program)
    {
        if (!Tool.IsInstalled(program))
        {
            Skip = $"{program} is not installed.";
        }
    }
}
