/*
 * Exercises the object pools kept by ResourceRecycle with one small template from a test bundle.
 * The constructor installs and loads that bundle first, since InitPool takes its template from
 * there. xUnit builds a new instance for each case, so constructor and Dispose give each its own
 * game.
 */
using Pooling;

namespace Quorvane.Tests.Core;

public sealed class PoolTests : IDisposable
{
    private readonly TestGame mGame = TestGame.WithManagers();

    public PoolTests()
    {
        mGame.Install("cells", new TestBundle().Template("Cell", "<Node />"));
        ResourceManager.GetSingleton().LoadAssetBundle("cells");
    }

    private static ResourceRecycle Pools => ResourceRecycle.Instance;

    private static int Idle => Pools.Node.Find("CellPool")!.Children.Count(node => node.Require<PoolObject>().isPooled);

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// The first take leaves three idle, so the pool then holds four. The fourth take finds one
    /// idle and grows first: INCREMENT adds one and leaves 1, DOUBLE adds four and leaves 4.
    /// </summary>
    [Theory]
    [InlineData(PoolInflationType.INCREMENT, new[] { 3, 2, 1, 1, 1 })]
    [InlineData(PoolInflationType.DOUBLE, new[] { 3, 2, 1, 4, 3 })]
    public void APoolGrowsBeforeItWouldHandOutItsLastObject(PoolInflationType type, int[] idleAfterEach)
    {
        Pools.InitPool("Cell", 3, type, "cells");

        // A take that yields nothing active records -1, which no expected count can match.
        Assert.Equal(idleAfterEach, idleAfterEach.Select(_ => Pools.GetObjectFromPool("Cell") is { Active: true } ? Idle : -1).ToList());
    }

    [Fact]
    public void AnObjectIsKeptOnceHoweverOftenItIsReturnedAndOutlivesItsPoolWhileInUse()
    {
        Pools.InitPool("Cell", 3, PoolInflationType.INCREMENT, "cells");
        var cell = Pools.GetObjectFromPool("Cell")!;
        Pools.ReturnObjectToPool(cell);
        Pools.ReturnObjectToPool(cell);
        // Had the second return stored the cell twice, the next two takes would both yield it.
        Assert.Same(cell, Pools.GetObjectFromPool("Cell"));
        var other = Pools.GetObjectFromPool("Cell")!;
        Assert.NotSame(cell, other);

        Pools.ReturnObjectToPool(other);
        Pools.DeletePool("Cell");
        mGame.Step();

        // When the pool was deleted, cell was in use and other lay idle, so other alone goes with
        // it.
        Assert.Equal((true, false), (cell.IsAlive(), other.IsAlive()));
        Assert.Null(Pools.GetObjectFromPool("Cell"));
    }

    [Fact]
    public void APoolIsMadeAnewOnlyWhenItsBundleWasLoadedAnew()
    {
        Node Reopen()
        {
            Pools.InitPool("Cell", 3, PoolInflationType.DOUBLE, "cells");
            var cell = Pools.GetObjectFromPool("Cell")!;
            Pools.ReturnObjectToPool(cell);
            return cell;
        }

        var first = Reopen();
        Assert.Same(first, Reopen());

        ResourceManager.GetSingleton().ReleaseAssetBundle("cells");
        ResourceManager.GetSingleton().LoadAssetBundle("cells");
        Assert.NotSame(first, Reopen());
    }

    [Fact]
    public void AMissingTemplateMakesNoPool()
    {
        Pools.InitPool("Nothing", 3, PoolInflationType.DOUBLE, "cells");

        Assert.Null(Pools.GetObjectFromPool("Nothing"));
        Assert.Contains(mGame.TakeErrors(), error => error.EndsWith("pooling :Nothing", StringComparison.Ordinal));
    }
}
