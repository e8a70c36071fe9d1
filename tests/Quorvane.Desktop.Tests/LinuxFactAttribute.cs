namespace Quorvane.Desktop.Tests;

/// <summary>A test of what only Linux lets a test bring about.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
