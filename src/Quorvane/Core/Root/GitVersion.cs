/*
 * Compile-time version strings, which code built against them keeps until it is rebuilt.
 */
namespace Quorvane.Core;

public static class GitVersion
{
    public const string CodeVersion = "v0.4.0-1-ga295a997";
    public const string ScriptVersion = "v0.0.2";
}
