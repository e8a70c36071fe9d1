/*
 * Drives the static entry points of the iPhone bridge and checks which handlers hear them.
 * Constructing a proxy makes it the singleton, and an entry point raises the matching event on
 * that instance with itself as sender. Call picks the entry point by name, Listen subscribes to
 * the three events of one proxy, and both tests of the events compare the lines gathered in
 * mHeard.
 */
using MediationCustomEvent;
using IosProxy = MediationCustomEvent.iOS.CustomEventProxy;

namespace Quorvane.Tests;

/// <summary>The mediation SDK's requests, as its native side on the iPhone delivers them to the bridge.</summary>
public sealed class CustomEventTests : IDisposable
{
    private const string Unit = "ldv-reward";

    private readonly TestHost mHost = new();
    private readonly List<string> mHeard = [];

    public void Dispose() => mHost.Dispose();

    [Theory]
    [InlineData("init", "none")]
    [InlineData("load", Unit)]
    [InlineData("show", Unit)]
    public void TheNativeSideReachesOnlyItsOwnEventOfTheBridgeBuiltLast(string entry, string argument)
    {
        // The singleton is static, so this holds only if no bridge from an earlier test is left.
        // The call after it must do nothing rather than throw.
        Assert.Null(IosProxy.GetSingleton());
        Call(entry);

        var first = new IosProxy();
        var last = new IosProxy();
        // A bridge without handlers must take the call quietly too.
        Call(entry);
        Listen(first, "first");
        Listen(last, "last");
        Call(entry);

        Assert.Same(last, IosProxy.GetSingleton());
        Assert.Equal([$"last {entry} {argument}"], mHeard);
    }

    [Fact]
    public void HandlersRunInTheOrderAddedAndAreRemovedOneAtATime()
    {
        ICustomEventProxy proxy = new IosProxy();
        EventHandler<AdEventArgs?> a = (_, args) => mHeard.Add("a " + args!.Name);
        EventHandler<AdEventArgs?> b = (_, args) => mHeard.Add("b " + args!.Name);
        proxy.OnShowAd += a;
        proxy.OnShowAd += b;
        proxy.OnShowAd += a;
        // A separate delegate that was never added, so removing it changes nothing.
        proxy.OnShowAd -= (_, _) => mHeard.Add("never added");
        IosProxy.OnMediationCustomEventShowAdCallback("x");

        // Removes the last matching entry: a, b, a becomes a, b, which is why y is heard by a
        // first and then by b.
        proxy.OnShowAd -= a;
        IosProxy.OnMediationCustomEventShowAdCallback("y");

        proxy.OnShowAd -= a;
        proxy.OnShowAd -= b;
        // One removal too many is harmless, and z then finds no handler.
        proxy.OnShowAd -= b;
        IosProxy.OnMediationCustomEventShowAdCallback("z");

        Assert.Equal(["a x", "b x", "a x", "a y", "b y"], mHeard);
    }

    [Fact]
    public void TheOutcomesCarryTheMediationSdksCodes()
    {
        Assert.Equal((0L, "OK"), (CustomEventError.OK.ErrorCode, CustomEventError.OK.Message));
        // These two are plain numbers to build an error from, while OK is a finished error object.
        Assert.Equal((1001L, 1002L), (CustomEventError.Err_NoExist, CustomEventError.Err_FailedtoLoad));

        var failed = new CustomEventError(CustomEventError.Err_FailedtoLoad, "no fill");
        Assert.Equal((1002L, "no fill"), (failed.ErrorCode, failed.Message));
        Assert.IsAssignableFrom<IError>(failed);
        Assert.Equal("", new AdEventArgs().Name);
    }

    private static void Call(string entry)
    {
        switch (entry)
        {
            case "init":
                IosProxy.OnMediationCustomEventInitAdCallback();
                break;
            case "load":
                IosProxy.OnMediationCustomEventLoadAdCallback(Unit);
                break;
            default:
                IosProxy.OnMediationCustomEventShowAdCallback(Unit);
                break;
        }
    }

    /// <summary>
    /// Subscribes to all three events, so a call that raised the wrong one would show up in mHeard.
    /// Init brings no arguments and is noted as "none".
    /// </summary>
    private void Listen(IosProxy proxy, string tag)
    {
        void Heard(string entry, object? sender, AdEventArgs? args)
        {
            Assert.Same(proxy, sender);
            mHeard.Add($"{tag} {entry} {args?.Name ?? "none"}");
        }

        proxy.OnInitialAd += (sender, args) => Heard("init", sender, args);
        proxy.OnLoadAd += (sender, args) => Heard("load", sender, args);
        proxy.OnShowAd += (sender, args) => Heard("show", sender, args);
    }
}
