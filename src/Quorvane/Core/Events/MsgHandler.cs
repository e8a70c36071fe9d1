namespace Quorvane.Core;

/// <summary>A buffered bus of named JSON messages: what is sent in one frame is delivered in the next, in order.</summary>
public sealed class MsgHandler
{
    private readonly Dictionary<string, MessageCallback> mMessageCallbackMap = [];
    private readonly Queue<(MessageItem Message, long Frame)> mMessageBuffer = new();
    private bool mQuit;

    /// <summary>An object with one member. Numbers, texts and booleans convert by themselves.</summary>
    public static JsonData MsgData(string key, JsonData value) => new() { [key] = value };

    /// <summary>Starts the deliveries, on the root object.</summary>
    public void Initial() => GlobalObjects.GetSingleton().StartRoutine(Dispatch());

    /// <summary>Ends the deliveries with this frame. What is buffered then is never delivered.</summary>
    public void Release() => mQuit = true;

    public void RegisterJsonMessage(string name, MessageCallback.OnMessageResponseHandler handler)
    {
        mMessageCallbackMap.TryAdd(name, new MessageCallback());
        mMessageCallbackMap[name].MessageResponse += handler;
    }

    /// <summary>Removes the handler's last registration.</summary>
    public void UnregisterJsonMessage(string name, MessageCallback.OnMessageResponseHandler handler)
    {
        if (!mMessageCallbackMap.TryGetValue(name, out var callback))
        {
            Log.Warning("Failed to Unregister Message:" + name);
            return;
        }

        callback.MessageResponse -= handler;
    }

    public void SendMessage(string name, JsonData data) => mMessageBuffer.Enqueue((new MessageItem(name, data), Time.Frame));

    private Steps Dispatch()
    {
        yield return null;
        while (!mQuit)
        {
            while (mMessageBuffer.TryPeek(out var oldest) && oldest.Frame < Time.Frame)
            {
                Deliver(mMessageBuffer.Dequeue().Message);
            }

            yield return null;
        }
    }

    private void Deliver(MessageItem message)
    {
        try
        {
            mMessageCallbackMap.GetValueOrDefault(message.Name)?.Touch(message.Data);
        }
        catch (Exception failure)
        {
            Log.Warning($"{failure.Message},  msg:{message.Name}");
        }
    }
}
