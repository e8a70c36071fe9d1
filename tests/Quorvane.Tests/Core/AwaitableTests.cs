/*
 * Asks KeepWaiting by hand to pin down how a group of waits combines its members and how a
 * collection spreads its items over several asks.
 */
using static Quorvane.Core.WaitForMultiObjects;

namespace Quorvane.Tests.Core;

public sealed class AwaitableTests
{
    [Fact]
    public void MembersAreAskedOnlyUntilTheAnswerIsSettled()
    {
        using var host = new TestHost();
        host.StepBy(0.2);
        var (operation, countdown) = (new InvokeEnumOpt(), new WaitForScaleSeconds(0.5f));
        var any = new WaitForMultiObjects(WaitForType.WaitForAny, new WaitForEnumOpt(operation), countdown);
        var all = new WaitForMultiObjects(WaitForType.WaitForAll, new WaitForEnumOpt(operation), countdown);

        // The groups share one countdown, which loses the 0.2 s frame only when asked: 0.5 to 0.3
        // here, then 0.1 and below zero.
        Assert.Equal([true, true, true], [any.KeepWaiting(), all.KeepWaiting(), all.KeepWaiting()]);
        operation.SetFinish(false);
        Assert.Equal([false, true, false], [any.KeepWaiting(), all.KeepWaiting(), all.KeepWaiting()]);
    }

    [Fact]
    public void ACollectionRestsAfterEachRefusedItem()
    {
        var seen = new List<int>();
        var wait = new WaitForCollection<int>(Enumerable.Range(1, 4).GetEnumerator(), item =>
        {
            seen.Add(item);
            // Odd items run on, even ones end the ask: 1 and 2, then 3 and 4.
            return item % 2 == 1;
        });

        Assert.Equal((true, 2), (wait.KeepWaiting(), seen.Count));
        Assert.Equal((true, 4), (wait.KeepWaiting(), seen.Count));
        Assert.False(wait.KeepWaiting());
    }
}
