namespace Vardok.LocalServer.Tests;

public sealed class UnpackingBudgetTests
{
    private const long MiB = 1024 * 1024;
    private const long Small = UnpackingBudget.SmallBytes;

    /// <summary>The small frames' room is all taken, and a large frame waits for more than is free; a small frame of
    /// another account, which waits since no room was left as it came, is given the room that one small frame gives
    /// back, as it would have been had it come then, rather than wait behind the large one.</summary>
    [Fact]
    public async Task ASmallFrameThatHadToWaitIsNotHeldBehindALargeOne()
    {
        var budget = new UnpackingBudget(64 * MiB);
        using var large = await budget.TakeAsync(1, 40 * MiB);
        var smalls = new List<UnpackingBudget.Lease>();
        for (var i = 0; i < 24 * MiB / Small; i++)
            smalls.Add(await budget.TakeAsync(2, Small));
        var waitingLarge = budget.TakeAsync(3, 30 * MiB).AsTask();
        var waitingSmall = budget.TakeAsync(4, Small).AsTask();
        Assert.False(waitingSmall.IsCompleted);

        smalls[0].Dispose();

        Assert.True(waitingSmall.IsCompleted);
        Assert.False(waitingLarge.IsCompleted);
        large.Dispose();
        Assert.True(waitingLarge.IsCompleted);
        (await waitingSmall).Dispose();
        (await waitingLarge).Dispose();
        smalls.ForEach(lease => lease.Dispose());
    }
}
