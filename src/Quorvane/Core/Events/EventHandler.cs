namespace Quorvane.Core;

/// <summary>A synchronous bus of named events. The root object has one, and so has every scene.</summary>
public sealed class EventHandler
{
    private readonly Dictionary<string, EventCallback> mEventCallbackMap = [];

    public void RegisterJsonEvent(string name, EventCallback.OnEventResponseHandler handler)
    {
        if (!mEventCallbackMap.TryGetValue(name, out var callback))
        {
            callback = mEventCallbackMap[name] = new EventCallback();
        }

        callback.EventResponse += handler;
    }

    /// <summary>Removes the handler's last registration. A dispatch under way still calls it.</summary>
    public void UnregisterJsonEvent(string name, EventCallback.OnEventResponseHandler handler)
    {
        if (mEventCallbackMap.TryGetValue(name, out var callback))
        {
            callback.EventResponse -= handler;
        }
        else
        {
            Log.Warning("Failed to Unregister Event:" + name);
        }
    }

    /// <summary>Calls the handlers in order. One that fails is logged and ends this dispatch; the caller never hears of it.</summary>
    public void ExecuteEvent(string name, object? data = null)
    {
        var callback = mEventCallbackMap.GetValueOrDefault(name);
        try
        {
            callback?.Touch(data);
        }
        catch (Exception failure)
        {
            Log.Error($"{failure.Message}  msg:{name}\n{failure.StackTrace}");
        }
    }
}
