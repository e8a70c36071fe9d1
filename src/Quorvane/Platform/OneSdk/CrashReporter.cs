namespace QKOneSDK;

/// <summary>Hands the exceptions that reach the log to the SDK's crash reporter.</summary>
internal static class CrashReporter
{
    private const string JavaClass = "com.quorvane.onesdk.CrashReporter";

    public static void EnableExceptionHandler()
    {
        // Taken off first, so that asking twice reports nothing twice.
        Log.Written -= Report;
        Log.Written += Report;
    }

    private static void Report(LogRecord record)
    {
        if (record.Level == LogLevel.Exception)
        {
            Device.CallJava(JavaClass, "postException", record.Text, record.StackTrace);
        }
    }
}
