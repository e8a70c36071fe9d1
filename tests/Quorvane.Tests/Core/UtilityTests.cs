/*
 * Checks the small building blocks in isolation: item containers, array edits, shuffles, point
 * projection, cool-downs, the byte pipe between threads, user data and the follow register. Tests
 * that depend on game time or random draws first create a TestHost, and those that need managers
 * start a TestGame. Both are disposed with the test. Expected values are written out in full, so a
 * change in order shows up as well as a change in content.
 */
namespace Quorvane.Tests.Core;

public sealed class UtilityTests
{
    [Fact]
    public void EachContainerHandsItsItemsBackInItsOwnOrder()
    {
        // The circle holds 3 and answers -1 when empty, the list holds 2, and the cache calls its
        // factory once it has run out. After 1 to 4 go in, the circle has dropped 1 and the list
        // only keeps 3 and 4, which it hands back newest first.
        var (cache, circle, recent) = (new Cache<int>(() => 99), new CircleCache<int>(-1, 3), new FixedList<int>(2));
        foreach (var item in new[] { 1, 2, 3, 4 })
        {
            cache.Return(item);
            circle.Add(item);
            recent.Add(item);
        }

        Assert.Equal((3, 2), (circle.Count, recent.Count));
        Assert.Equal([1, 2, 3, 4, 99], Enumerable.Range(0, 5).Select(_ => cache.Get()));
        Assert.Equal([2, 3, 4, -1], Enumerable.Range(0, 4).Select(_ => circle.Get()));
        Assert.Equal([4, 3], [recent.Get(), recent.Get()]);
        Assert.Equal([2, 3], ArrayUtility.Insert(ArrayUtility.Delete([1, 2], 0), 1, 3));
    }

    [Fact]
    public void ShufflesReachEveryOrderAndLoseNothing()
    {
        using var host = new TestHost();
        // Two hundred rounds make a missing order practically impossible: with six equally likely
        // orders, the chance of missing one is about 6 × (5/6)^200, or 1 in 10^15.
        static string Orders(Func<IEnumerable<int>> shuffled) =>
            string.Join(' ', Enumerable.Range(0, 200).Select(_ => string.Concat(shuffled())).Distinct().Order());

        Assert.Equal("012 021 102 120 201 210", Orders(() => MathUtility.GetRand(3)));
        Assert.Equal("01 02 10 12 20 21", Orders(() => MathUtility.GetPartRandNum(3, 2)!));
        Assert.Equal("012 021 102 120 201 210", Orders(() =>
        {
            // The array is shuffled in place, so each round needs a fresh one in the same starting
            // order.
            int[] items = [0, 1, 2];
            MathUtility.GetRand(items);
            return items;
        }));
        Assert.Null(MathUtility.GetPartRandNum(3, 5));
    }

    /// <summary>
    /// The line runs from (2, 0) through the given point, and (5, 1) is dropped onto it. For (3, 1)
    /// the direction is (1, 1) and the offset (3, 1), so the foot lies 4/2 = 2 directions along, at
    /// (4, 2). In the second case both points coincide, and the answer is that of a vertical line.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 2, 1)]
    [InlineData(2, 0, 2, 1)]
    [InlineData(9, 0, 5, 0)]
    [InlineData(3, 1, 4, 2)]
    public void APointIsProjectedOntoALine(float throughX, float throughY, float footX, float footY) => Assert.Equal(
        new Vector2(footX, footY), MathUtility.GetProjectOfPointToLine(new(5, 1), new(2, 0), new(throughX, throughY)));

    [Fact]
    public void ACoolDownCountsGameTimeFromItsLastAcceptedHit()
    {
        using var host = new TestHost();
        var coolDown = CoolDown.CreateCoolDown(1.5f, 0);
        bool HitAfter(double seconds)
        {
            host.Run(seconds);
            return coolDown.Hit();
        }

        // The hits come at 1, 1.5, 2 and 3 seconds. The one at 3 is accepted because 1.5 seconds
        // have passed since the hit at 1.5; had the refused hit at 2 restarted the count, it would
        // fail.
        Assert.Equal([false, true, false, true], [HitAfter(1), HitAfter(0.5), HitAfter(0.5), HitAfter(1)]);
        Time.Scale = 0;
        Assert.False(HitAfter(2));
        coolDown.Clear();
        Assert.True(coolDown.Hit());
    }

    [Fact]
    public void CoolDownsOverOneMemberBlockEachOther()
    {
        using var host = new TestHost();
        var data = new JsonData();
        ICoolDown Over(string name) => CoolDown.CreateCoolDown(name, data, 1, time: 100);
        var (one, twin, stranger) = (Over("tap"), Over("tap"), Over("drag"));

        host.Run(2);

        // The elements run from left to right, so the first hit has already been noted under "tap"
        // when the twin tries, while "drag" has its own count.
        Assert.Equal([true, false, true], [one.Hit(), twin.Hit(), stranger.Hit()]);
    }

    [Fact]
    public async Task TheLockedStreamPassesEveryByteBetweenTwoThreadsInOrder()
    {
        using var pipe = new RWLockStream(nodeSize: 16, cacheCount: 3);
        var sent = EncryptUtility.GenerateRandomBytes(200_000);
        var received = new byte[sent.Length];
        Assert.Equal(0, pipe.Read(received, 0, 10));
        // Forty bytes do not fit a node of 16, and 17 is one more than a node holds, so both calls
        // cross node borders.
        pipe.Write(sent, 0, 40);
        Assert.Equal((17, 23), (pipe.Read(received, 0, 17), pipe.Length));

        var writer = Task.Run(() =>
        {
            for (var at = 40; at < sent.Length; at += 40)
            {
                pipe.Write(sent, at, 40);
            }
        });
        // The writer must be asked before the length. Once it has completed, the length can only
        // shrink, so no bytes can arrive unseen between the two checks. A read may return 0 while
        // the writer lags, and the loop then simply tries again.
        for (var at = 17; !writer.IsCompleted || pipe.Length > 0;)
        {
            at += pipe.Read(received, at, Math.Min(37, received.Length - at));
        }

        // Rethrows a failure of the writer, which would also have ended the loop above.
        await writer;
        Assert.Equal(sent, received);
    }

    [Fact]
    public void UserDataLastsOneRun()
    {
        using var game = TestGame.WithManagers();
        var data = UserDataManager.GetSingleton();
        data.SetValue("name", "duck");
        data.SetValue("keys", [1, 2]);
        Assert.Equal(("duck", "[1,2]", ""), (data.GetValue("name"), data.GetValue("keys"), data.GetValue("absent")));

        game.Restart();

        Assert.False(UserDataManager.GetSingleton().HasKey("name"));
    }

    [Fact]
    public void FollowItemsRegisterBelowTheFirstThatNamedTheirTarget()
    {
        using var game = TestGame.WithManagers();
        var register = FollowManager.GetSingleton();
        game.Build("""
            <Node>
              <Node name="Duck"><FollowItem /></Node>
              <Node name="Chick"><FollowItem Target="@Duck" FollowPosX="true" /></Node>
              <Node name="Fox"><FollowItem Target="@Duck" FollowScale="true" /></Node>
            </Node>
            """);

        // Duck's own item names no target and stays out of the list. Chick is the first to name
        // Duck and takes the place in the list, so Fox, with the same target, goes below Chick.
        var chick = Assert.Single(register.FollowList);
        var fox = Assert.Single(chick.Followers);
        Assert.Equal(("Duck", true, true), (chick.Follower?.Name, chick.PosX, fox.Scale));

        register.UnregisterItem(fox);
        Assert.Empty(chick.Followers);
        register.UnregisterItem(chick);
        Assert.Empty(register.FollowList);
    }
}
