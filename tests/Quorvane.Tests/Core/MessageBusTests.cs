/*
 * Checks the message bus, which queues what is sent and delivers it in a later frame, and the
 * Callback type, which answers at once. The constructor initialises the bus and registers Hear for
 * "note", so the tests send messages, step the game and compare mHeard.
 */
namespace Quorvane.Tests.Core;

public sealed class MessageBusTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly MsgHandler mBus = new();
    private readonly List<string> mHeard = [];

    public MessageBusTests()
    {
        mBus.Initial();
        mBus.RegisterJsonMessage("note", Hear);
    }

    [Fact]
    public void MessagesArriveInOrderInTheFrameAfterTheyWereSentUntilTheRelease()
    {
        // Sends from within a delivery, so its message waits for the following frame.
        mBus.RegisterJsonMessage("echo", data => mBus.SendMessage("note", data));
        mBus.SendMessage("echo", "echoed");
        mBus.SendMessage("note", MsgHandler.MsgData("gold", 5));
        mBus.SendMessage("unheard", 1);
        mBus.SendMessage("note", "second");
        // Runs during the next frame, ahead of that frame's delivery. The message still has to
        // wait a frame, and it precedes "echoed" because it was sent earlier.
        Engine.Current.Post(() => mBus.SendMessage("note", "early in the frame"));
        Assert.Empty(mHeard);

        mGame.Step();
        Assert.Equal(["""{"gold":5}""", "second"], mHeard);
        mGame.Step();
        Assert.Equal(["early in the frame", "echoed"], mHeard[2..]);

        mBus.SendMessage("note", "too late");
        // The release discards what is still queued, so the count stays at 4.
        mBus.Release();
        mGame.Step(2);
        Assert.Equal(4, mHeard.Count);
    }

    [Fact]
    public void AFailingHandlerCostsOnlyTheRestOfItsMessage()
    {
        mBus.RegisterJsonMessage("bad", _ => throw new InvalidOperationException("Ouch"));
        // Stands behind the failing handler and is therefore not reached for "bad".
        mBus.RegisterJsonMessage("bad", Hear);
        // Hear is now registered twice, and the removal takes away one of the two, so "once" is
        // heard a single time.
        mBus.RegisterJsonMessage("note", Hear);
        mBus.UnregisterJsonMessage("note", Hear);
        mBus.UnregisterJsonMessage("unknown", Hear);
        mBus.SendMessage("bad", "lost");
        mBus.SendMessage("note", "once");

        mGame.Step();

        Assert.Equal(["once"], mHeard);
        Assert.Collection(
            mGame.Logged.Where(record => record.Level == LogLevel.Warning),
            warning => Assert.EndsWith("Failed to Unregister Message:unknown", warning.Text),
            warning => Assert.EndsWith("Ouch,  msg:bad", warning.Text));
    }

    [Fact]
    public void ACallbackGivesItsLastAnswerOrNoneAfterAFailure()
    {
        var callback = new Callback();
        Assert.Null(callback.Touch(1));

        callback.CallbackFunc += data => (int)data! + 1;
        callback.CallbackFunc += data => $"got {data}";

        // Each function gets the original argument, not the result of the one before: the first
        // gives 2, which is thrown away.
        Assert.Equal("got 1", callback.Touch(1));
        // The cast in the first function fails, which ends the call before the second could
        // answer.
        Assert.Null(callback.Touch("no number"));
    }

    public void Dispose() => mGame.Dispose();

    private void Hear(JsonData data) => mHeard.Add(data.ToString());
}
