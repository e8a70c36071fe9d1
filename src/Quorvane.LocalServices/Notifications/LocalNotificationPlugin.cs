using System.Collections.Concurrent;

namespace Quorvane.LocalServices;

/// <summary>
/// Stands in for the phone's local-notification plugin. A desktop has no notification tray, so it only keeps what is
/// waiting to be shown, by id, until the game cancels it.
/// </summary>
public sealed class LocalNotificationPlugin
{
    public const string ClassName = "com.quorvane.notify.LocalNotificationPlugin";

    public ConcurrentDictionary<int, PendingNotification> Pending { get; } = new();

    public object? Call(string method, object?[] arguments)
    {
        switch (method)
        {
            case "SetNotification" when arguments.Length == 13:
                Keep(arguments, repeatMilliseconds: null);
                break;
            case "SetRepeatingNotification" when arguments.Length == 13:
                Keep(arguments, repeatMilliseconds: (long)arguments[5]!);
                break;
            case "CancelNotification" when arguments.Length == 1:
                Pending.TryRemove((int)arguments[0]!, out _);
                break;
            default:
                throw new ArgumentException($"The notification plugin has no method {method} of {arguments.Length} arguments.");
        }

        return null;
    }

    // Both setters start with the id, the delay, the title and the message; the message comes twice, as ticker and body.
    private void Keep(object?[] arguments, long? repeatMilliseconds)
    {
        var id = (int)arguments[0]!;
        Pending[id] = new PendingNotification(id, (long)arguments[1]!, (string)arguments[2]!, (string)arguments[4]!, repeatMilliseconds);
    }
}
