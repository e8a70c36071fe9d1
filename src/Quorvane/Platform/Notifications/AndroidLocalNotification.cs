namespace Quorvane.Platform;

/// <summary>
/// Hands notifications to the phone's local-notification plugin through static calls of its Java class. The ids it hands
/// out count from 1 after each clearing, so that the clearing can cancel exactly those.
/// </summary>
public sealed partial class AndroidLocalNotification : LocalNotificationInterface
{
    /// <summary>The last id handed out; 0 when none is out.</summary>
    public int id;

    public string fullClassName = "com.quorvane.notify.LocalNotificationPlugin";

    /// <summary>The activity that a tap on the notification brings to the front.</summary>
    public string mainActivityClassName = "com.quorvane.host.Player";

    public void SendNotification(TimeSpan delay, string title, string message)
    {
        id += 1;
        SendNotification(id, (long)delay.TotalSeconds, title, message, Color.White, true, true, true, "icon", "icon",
            NotificationExecuteMode.Inexact);
    }

    public void SendNotification(
        int id, long delay, string title, string message, Color bgColor, bool sound, bool vibrate, bool lights,
        string bigIcon, string smallIcon, NotificationExecuteMode executeMode) =>
        Call("SetNotification", id, delay * 1000, title, message, message, Flag(sound), Flag(vibrate), Flag(lights), bigIcon,
            smallIcon, ToRgb(bgColor), (int)executeMode, mainActivityClassName);

    public void SendRepeatingNotification(
        int id, long delay, long timeout, string title, string message, Color bgColor, bool sound, bool vibrate,
        bool lights, string bigIcon, string smallIcon) =>
        Call("SetRepeatingNotification", id, delay * 1000, title, message, message, timeout * 1000, Flag(sound), Flag(vibrate),
            Flag(lights), bigIcon, smallIcon, ToRgb(bgColor), mainActivityClassName);

    public void CancelNotification(int id) => Call("CancelNotification", id);

    public void ClearNotification()
    {
        for (var sent = 1; sent <= id; sent++)
        {
            CancelNotification(sent);
        }

        id = 0;
    }

    /// <summary>Red in bits 16 to 23, green in 8 to 15, blue in 0 to 7; the plugin has no use for alpha.</summary>
    public static int ToRgb(Color color) => (Channel(color.R) << 16) | (Channel(color.G) << 8) | Channel(color.B);

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    private static int Flag(bool on) => on ? 1 : 0;

    private void Call(string method, params object?[] arguments) => Device.CallJava(fullClassName, method, arguments);
}
