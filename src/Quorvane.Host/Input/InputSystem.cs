namespace Quorvane.Host;

internal sealed class InputSystem(IInputDevice device)
{
    public void Process()
    {
        while (device.TryRead(out _))
        {
        }
    }
}
