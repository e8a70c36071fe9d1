/*
 * Listens to the Java bridge from construction until Dispose, and posts each message to the
 * engine, since the bridge may raise it on any thread. The node is looked up only when the posted
 * action runs, so it may appear or vanish in between.
 */
namespace Quorvane.Host;

/// <summary>Delivers the Java bridge's messages on the main thread, in order, when the next frame begins.</summary>
internal sealed class JavaInbox : IDisposable
{
    private readonly Engine mEngine;

    public JavaInbox(Engine engine)
    {
        mEngine = engine;
        engine.Machine.JavaBridge?.MessageSent += Receive;
    }

    public void Dispose() => mEngine.Machine.JavaBridge?.MessageSent -= Receive;

    private void Receive(string nodeName, string method, string argument) => mEngine.Post(() =>
    {
        // Roots are searched before the subtrees, so a root wins over a deeper node of the same
        // name.
        var rootsFirst = mEngine.Roots.Concat(mEngine.Roots.SelectMany(root => root.Subtree()));
        if (rootsFirst.FirstOrDefault(node => node.Name == nodeName) is { } receiver)
        {
            receiver.Send(method, argument);
        }
        else
        {
            Log.Warning($"The Java message {method} is lost: no node is named \"{nodeName}\".");
        }
    });
}
