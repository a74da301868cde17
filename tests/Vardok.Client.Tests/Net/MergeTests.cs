/*
 * Tests how an incoming record is merged into the cached one. Other code may hold on to cached
 * objects, so nested records and keyed list elements must be updated in place, while plain values
 * and plain lists are overwritten. Each test builds a cached object and an update, merges them and
 * checks both content and identity.
 */
using Vardok.Structs;

namespace Vardok.Client.Tests.Net;

public sealed class MergeTests
{
    [Fact]
    public void NestedRecordsKeepTheirIdentityAndAbsentOnesChangeNothing()
    {
        var (resource, gift) = (new ResourceStruct(1, 2, 3), new GiftStruct(1, 1, 1, 1));
        var cached = new UserStruct
        {
            Nickname = "Old",
            Level = 3,
            Resource = resource,
            Gift = gift,
        };
        var update = new UserStruct
        {
            Level = 4,
            Resource = new(0, 20, 30),
            ResourceMax = new(9, 9, 9),
        };

        // Resource exists on both sides and is filled in place, even with a zero: oil goes from 1
        // to 0. ResourceMax was null and takes over the update's object. Gift is absent from the
        // update and stays, but a plain null is copied, so the nickname is lost.
        cached.CopyProperties(update);

        Assert.Same(resource, cached.Resource);
        Assert.Equal((0, 20, 4), (resource.Oil, resource.Metal, cached.Level));
        Assert.Same(update.ResourceMax, cached.ResourceMax);
        Assert.Same(gift, cached.Gift);
        Assert.Null(cached.Nickname);
    }

    [Fact]
    public void NestedListsMergeByKeyAndLoseNothing()
    {
        var first = new UserVardokPaintStruct(1, 10);
        var cached = new UserVardokStruct { UserVardokPaints = new() { ListData = [first, new(1, 20)] } };
        var update = new UserVardokStruct
        {
            UserVardokPaints = new() { ListData = [new(1, 40), new(1, 10) { IsUnlock = true }, new(1, 30)] },
        };

        // Paint 10 is found by its key and updated in place; 40 and 30 are new and are appended in
        // the order of the update, behind 20, which the update does not mention.
        cached.CopyProperties(update);
        // Merging a record into itself must neither duplicate elements nor fail because the list
        // read is also the list written.
        cached.CopyProperties(cached);

        Assert.Equal([10, 20, 40, 30], cached.UserVardokPaints.ListData.Select(paint => paint.PaintId));
        Assert.True(first.IsUnlock);
    }

    [Fact]
    public void ARecordArrayIsReplacedByALongerOneAndAPlainListWholesale()
    {
        var factory = new FactoryStruct { Slots = [] };
        var marks = new UserLaboratoryVardokNewFlagStruct { VardokIds = [1, 2] };

        // The cached array has no slots, so the merge must make room for both instead of stopping
        // at the shorter length.
        factory.CopyProperties(new FactoryStruct { Slots = [new(1), new(2)] });
        marks.CopyProperties(new UserLaboratoryVardokNewFlagStruct { VardokIds = [3] });

        Assert.Equal([1, 2], factory.Slots.Select(slot => slot.SlotIndex));
        Assert.Equal([3], marks.VardokIds);
    }

    [Theory]
    [InlineData(1, 7, new[] { 50 })]
    [InlineData(2, 7, new[] { 10, 50 })]
    [InlineData(1, 8, new[] { 10 })]
    public void AnElementIsMergedOrAppendedUnlessItBelongsToAnotherPlayer(long id, long owner, int[] hitPoints)
    {
        // The list holds building 1 of player 7 with 10 points. The same id and owner sets it to
        // 50, id 2 is appended, and id 1 of player 8 changes nothing.
        var list = new UserBuildingList { ListData = [new(1) { UserId = 7, Hp = 10 }] };

        list.InsertOrUpdate(new UserBuildingStruct(id) { UserId = owner, Hp = 50 });

        Assert.Equal(hitPoints, list.ListData.Select(building => building.Hp));
    }
}
