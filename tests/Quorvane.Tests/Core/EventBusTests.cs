/*
 * Checks how the event bus dispatches when handlers fail or change the registrations. Handlers
 * append to mHeard, so one string shows which ran and in what order, while the test host collects
 * what the bus logs.
 */
namespace Quorvane.Tests.Core;

public sealed class EventBusTests : IDisposable
{
    private readonly TestHost mHost = new();
    private readonly EventHandler mBus = new();
    private string mHeard = "";

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void AFailingHandlerEndsOnlyThatDispatch()
    {
        mBus.RegisterJsonEvent("Found", data => mHeard += $"A{data}");
        // For 1 it throws before anything is appended, so B and C are missing after A1. The next
        // dispatch runs all three.
        mBus.RegisterJsonEvent("Found", data => mHeard += data is 1 ? throw new InvalidOperationException("lost") : "B");
        mBus.RegisterJsonEvent("Found", _ => mHeard += "C");

        mBus.ExecuteEvent("Found", 1);
        mBus.ExecuteEvent("Found", 2);
        // Names are case-sensitive, so nobody hears this one.
        mBus.ExecuteEvent("found", 3);

        Assert.Equal("A1A2BC", mHeard);
        Assert.StartsWith("lost  msg:Found\n", Assert.Single(mHost.TakeErrors()), StringComparison.Ordinal);
    }

    [Fact]
    public void ChangesDuringADispatchCountFromTheNext()
    {
        void Once(object? data)
        {
            mHeard += "once ";
            mBus.UnregisterJsonEvent("Tap", Once);
            mBus.UnregisterJsonEvent("Tap", Twice);
        }

        void Twice(object? data) => mHeard += "twice ";

        // The first dispatch runs all three registrations although Once removes itself and a Twice
        // on the way. One Twice is left for the second dispatch, as each removal takes a single
        // registration.
        Array.ForEach<EventCallback.OnEventResponseHandler>([Once, Twice, Twice], handler => mBus.RegisterJsonEvent("Tap", handler));
        mBus.ExecuteEvent("Tap");
        mBus.ExecuteEvent("Tap");
        mBus.UnregisterJsonEvent("Never", Once);

        Assert.Equal("once twice twice twice ", mHeard);
        Assert.Equal("Failed to Unregister Event:Never", Assert.Single(mHost.Logged).Text);
    }
}
