namespace Quorvane.Core;

/// <summary>The handlers of one named event, in the order of their registration.</summary>
public sealed class EventCallback
{
    public delegate void OnEventResponseHandler(object? data);

    public event OnEventResponseHandler? EventResponse;

    public void Touch(object? data) => EventResponse?.Invoke(data);
}
