namespace Quorvane.Core;

/// <summary>The state of an account operation; its owner clears it before each use.</summary>
public sealed class InvokeEnumOpt : IEnumOpt
{
    public bool Finished { get; private set; }

    public bool Successed { get; private set; }

    public void SetFinish(bool success) => (Successed, Finished) = (success, true);

    public void Clear() => (Successed, Finished) = (false, false);
}
