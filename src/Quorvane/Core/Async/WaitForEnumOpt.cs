/*
 * Waits until an account operation has finished, whether it succeeded or failed.
 */
namespace Quorvane.Core;

public sealed class WaitForEnumOpt(IEnumOpt operation) : IAwaitable
{
    public bool KeepWaiting() => !operation.Finished;
}
