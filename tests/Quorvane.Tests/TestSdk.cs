using System.Collections.Concurrent;
using Quorvane.LocalServices;

namespace Quorvane.Tests;

/// <summary>The stand-in account SDK of a test's game. It notes what reaches it, and a test can answer in its place.</summary>
public sealed class TestSdk : IJavaBridge
{
    private readonly string mDataFolder;
    private LocalJavaBridge mStandIn;
    private string mReceiver = "";

    public TestSdk(string dataFolder)
    {
        mDataFolder = dataFolder;
        mStandIn = StartStandIn();
    }

    public event Action<string, string, string>? MessageSent;

    /// <summary>The account's file. A change counts from the next login: <c>Account = Account with { Age = 15 }</c>.</summary>
    public LocalAccount Account
    {
        get => LocalAccount.Open(mDataFolder);
        set => value.Save(mDataFolder);
    }

    public ConcurrentQueue<Call> Calls { get; } = new();

    /// <summary>The stand-in notification plugin, with what it was handed and not yet told to cancel.</summary>
    public LocalNotificationPlugin Notifications => mStandIn.Notifications;

    /// <summary>What calls return, by their <see cref="Call.Name"/>. Those that are listed do not reach the stand-in.</summary>
    public Dictionary<string, object?> Answers { get; } = [];

    /// <summary>The arguments of every call with that <see cref="Call.Name"/>.</summary>
    public List<object?[]> Received(string name) => [.. Calls.Where(call => call.Name == name).Select(call => call.Arguments)];

    /// <summary>Sends the game a message, which arrives when the next frame begins.</summary>
    public void Send(string method, string argument = "") => MessageSent?.Invoke(mReceiver, method, argument);

    /// <summary>Forgets the login, as the end of the program does.</summary>
    public void Restart() => mStandIn = StartStandIn();

    public bool HasClass(string className) => mStandIn.HasClass(className);

    public object? GetStatic(string className, string field) => mStandIn.GetStatic(className, field);

    public object? CallStatic(string className, string method, params object?[] arguments)
    {
        var call = new Call(method, arguments);
        Calls.Enqueue(call);
        if (method == "setGameObject")
        {
            mReceiver = (string)arguments[0]!;
        }

        return Answers.TryGetValue(call.Name, out var answer) ? answer : mStandIn.CallStatic(className, method, arguments);
    }

    private LocalJavaBridge StartStandIn()
    {
        var standIn = new LocalJavaBridge(mDataFolder);
        standIn.MessageSent += (node, method, argument) => MessageSent?.Invoke(node, method, argument);
        return standIn;
    }

    public sealed record Call(string Method, object?[] Arguments)
    {
        /// <summary>The Java method, or the further method that it is asked to run, such as "getIdCardAge".</summary>
        public string Name => Method is "qkOpenRunSupportedMethod" or "qkOpenMethodReturnStr" ? (string)Arguments[0]! : Method;
    }
}
