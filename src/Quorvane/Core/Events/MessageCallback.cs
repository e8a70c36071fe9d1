namespace Quorvane.Core;

/// <summary>The handlers of one named message, in the order of their registration.</summary>
public sealed class MessageCallback
{
    public delegate void OnMessageResponseHandler(JsonData data);

    public event OnMessageResponseHandler? MessageResponse;

    public void Touch(JsonData data) => MessageResponse?.Invoke(data);
}
