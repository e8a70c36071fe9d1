/*
 * Checks that GameFollow hands events on to its registered followers faithfully and in order, also
 * when a follower raises events or unregisters another in the middle of one. A reflected spy
 * covers the whole IFollow interface. The Listener doubles write to the shared list mHeard, whose
 * order shows how nested calls unfold.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvane.Tests.Game;

public sealed class GameFollowTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();
    private readonly List<string> mHeard = [];

    private static GameFollow Hub => GameFollow.GetSingleton();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void EveryOperationReachesAFollowerAsItselfWithItsArguments()
    {
        // The proxy turns a call to whichever interface method into Spy.Invoke, so an operation
        // added to IFollow is checked without a change here.
        var follower = DispatchProxy.Create<IFollow, Spy>();
        Hub.RegisterFollow(follower);

        foreach (var operation in typeof(IFollow).GetMethods())
        {
            object[] arguments = [.. operation.GetParameters().Select(Sample)];
            operation.Invoke(Hub, arguments);

            // Comparing the method itself catches a hub operation that forwards to the wrong one.
            Assert.Equal(operation, ((Spy)follower).Called);
            Assert.Equal(arguments, ((Spy)follower).Arguments);
        }
    }

    [Fact]
    public void AnEventRaisedByAFollowerReachesEveryoneBeforeTheFirstGoesOn()
    {
        Hub.RegisterFollow(new Listener("a", mHeard));
        Hub.RegisterFollow(new Listener("b", mHeard, onAd: () => Hub.OnFindGhost("1")));
        Hub.RegisterFollow(new Listener("c", mHeard));

        Hub.OnWatchAd(FollowWatchAdType.Hint, null);

        // The event raised by b runs through a, b and c before c has heard of the ad: events nest
        // and are not queued.
        Assert.Equal(["a ad", "b ad", "a ghost", "b ghost", "c ghost", "c ad"], mHeard);
    }

    [Fact]
    public void UnregisteringTakesBackOneRegistrationFromTheNextEventOn()
    {
        var twice = new Listener("twice", mHeard);
        // The first listener takes one registration back while the ad is on its way. Both still
        // hear that ad, so the round goes over the followers as they stood at its start; the next
        // event reaches the one that is left.
        Hub.RegisterFollow(new Listener("first", mHeard, onAd: () => Hub.UnregisterFollow(twice)));
        Hub.RegisterFollow(twice);
        Hub.RegisterFollow(twice);

        Hub.OnWatchAd(FollowWatchAdType.Hint, null);
        Hub.OnFindGhost("1");

        Assert.Equal(["first ad", "twice ad", "twice ad", "first ghost", "twice ghost"], mHeard);
    }

    /// <summary>
    /// Plain values are numbered by position, so two numbers in a row become 1 and 2 and a swap
    /// would show. The block is made without running its constructor, as its identity is enough for
    /// the comparison.
    /// </summary>
    private static object Sample(ParameterInfo parameter) => parameter.ParameterType switch
    {
        var type when type == typeof(SceneInfo) => SceneManager.GetSingleton().SceneInfos[0],
        var type when type == typeof(HomeBlock) => RuntimeHelpers.GetUninitializedObject(type),
        { IsEnum: true } type => Enum.ToObject(type, 1),
        var type => Convert.ChangeType(parameter.Position + 1, type, null),
    };

    [SuppressMessage("Performance", "CA1852", Justification = "The proxy derives from it.")]
    private class Spy : DispatchProxy
    {
        public MethodInfo? Called { get; private set; }

        public object?[]? Arguments { get; private set; }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            (Called, Arguments) = (targetMethod, args);
            return null;
        }
    }

    private sealed class Listener(string name, List<string> heard, Action? onAd = null) : FollowBase
    {
        public override void OnWatchAd(FollowWatchAdType type, SceneInfo? info)
        {
            heard.Add(name + " ad");
            onAd?.Invoke();
        }

        public override void OnFindGhost(string ghostId) => heard.Add(name + " ghost");
    }
}
