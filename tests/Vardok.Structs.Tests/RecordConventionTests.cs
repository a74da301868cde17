/*
 * Pins conventions that the record classes share and that callers can easily trip over: what
 * counts as empty, how keys are written, what a list accepts and removes, and how codes are
 * numbered. Most tests build a few records by hand and compare them, while the one on codes finds
 * its classes by reflection. Several expectations look odd but are deliberate checks of current
 * behaviour, so a failure means that code relying on == null, on a key or on a code number may now
 * act differently.
 */
using System.Reflection;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Structs.Tests;

public class RecordConventionTests
{
    [Fact]
    public void AnEmptyRecordEqualsNullOnlyFromTheLeftAndByItsStaticType()
    {
        var unowned = new UserBuildingStruct(5) { BuildingId = 1101 };

        // The overloaded operator is chosen at compile time from the static type of the operands.
        // Seen as a UserBuildingStruct this record is empty despite its id, but as a
        // BuildingStruct its BuildingId makes it count as filled. Emptiness is looked at only when
        // null stands on the right, so two empty records are not equal. The pattern "is null"
        // bypasses the operator altogether.
        Assert.True(unowned == null);
        Assert.False(unowned != null);
        Assert.False(null == unowned);
        Assert.False((BuildingStruct?)unowned == null);
        Assert.False(new UserBuildingStruct() == new UserBuildingStruct());
        Assert.False(new ResourceStruct() == null);
    }

    [Fact]
    public void SomeRecordsAreEmptyBySomethingOtherThanTheirKeyOrElements()
    {
        // ServiceStatusStruct goes by its StatusCode and ShopList by the number given to its
        // constructor, so a list with an element can be empty and one without can be filled.
        Assert.True(new ServiceStatusStruct(1, 2) == null);
        Assert.False(new ServiceStatusStruct { StatusCode = StatusCode.Maintenance } == null);
        Assert.True(new ShopList { ListData = [new()] } == null);
        Assert.False(new ShopList(7) == null);
        Assert.True(new CampaignStruct { CampaignId = (CampaignId)3 } == null);
        Assert.True(ResourceCollectStruct.CollectFactory(42, connected: true) == null);
        Assert.False(new UserPushNoticeList() == null);
    }

    [Fact]
    public void KeysJoinNumbersAndNames()
    {
        // Some keys are joined without a separator and others with an underscore, and the voice
        // enters by its enum name, so renaming that enum member would change the key.
        Assert.Equal("123", new UserBuildingAssignStruct(12, 3).GetKeyString());
        Assert.Equal("12_3", new UserVardokPaintStruct(12, 3).GetKeyString());
        Assert.Equal("520Voice3", new UserCharacterVoiceStruct(5, 20, VoiceId.Voice3).GetKeyString());
        Assert.Equal("3", new CampaignStruct { CampaignId = (CampaignId)3 }.GetKeyString());
        Assert.Equal("", new ScoutExecCharacterStruct { UserCharacterId = 4 }.GetKeyString());
    }

    [Fact]
    public void AListRemovesTheFirstMatchOnlyAndRefusesStrangers()
    {
        var twin = new UserBuildingStruct(1) { UserId = 7 };
        // Both entries have key 1. The record passed to Remove has no UserId and still matches,
        // which shows that only the key is compared; key 2 matches nothing and is ignored.
        var list = new UserBuildingList { ListData = [new(1) { UserId = 7 }, twin] };

        list.Remove(new UserBuildingStruct(2));
        list.Remove(new UserBuildingStruct(1));

        Assert.Same(twin, Assert.Single(list.ListData));
        Assert.True(list.CanAdd(new UserBuildingStruct { UserId = 7 }));
        Assert.False(list.CanAdd(new UserBuildingStruct { UserId = 8 }));
        Assert.False(new UserItemList().CanAdd(new ItemStruct()));
        // Add throws on a record of a foreign class, whereas CanAdd answers false, so call CanAdd
        // first when the class is uncertain.
        Assert.Throws<InvalidCastException>(() => list.Add(new PingStruct()));
    }

    [Fact]
    public void TakingOverMasterDataLeavesTheHoldingAlone()
    {
        var master = new VardokStruct(3) { Pow = 40 };
        var held = new UserVardokStruct(9) { Unit = 5 };

        held.SetBaseVardok(master);

        Assert.Equal((3, 40, 9, 5), (held.VardokId, held.Pow, held.UserVardokId, held.Unit));
        // The paint is shared by reference, so a change made through the held record also shows in
        // the master data.
        Assert.Same(master.DefaultPaint, held.DefaultPaint);
        Assert.Equal("Vardok.Structs.UserVardokStruct", new APIStruct(held, false, false).DataType);
    }

    [Fact]
    public void EveryHolderNumbersItsCodesFromThree() =>
        Assert.All(
            typeof(StructRequestCode).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(StructRequestCode))),
            holder =>
            {
                // Without FlattenHierarchy the inherited static fields are left out, so only the
                // holder's own codes are numbered. A gap, a repeat or a code out of order fails
                // the test.
                var codes = holder
                    .GetFields(BindingFlags.Public | BindingFlags.Static)
                    .Select(code => (int)code.GetValue(null)!)
                    .ToList();
                Assert.Equal(Enumerable.Range(3, codes.Count), codes);
            }
        );

    /// <summary>
    /// Only an empty SpId falls back to the PlatformId; null is passed through as null.
    /// </summary>
    [Theory]
    [InlineData("", "42")]
    [InlineData("sp", "sp")]
    [InlineData(null, null)]
    public void AUserIsKnownByTheSmartphoneAccountOrElseThePortals(string? spId, string? id) =>
        Assert.Equal(id, new UserStruct { SpId = spId!, PlatformId = 42 }.Id);

    [Theory]
    [InlineData(PlatformType.WebGl, 11)]
    [InlineData(PlatformType.Android, 101)]
    [InlineData(PlatformType.Ios, 1001)]
    [InlineData((PlatformType)4, 1)]
    public void PaidStonesCountOnTheirOwnEditionOnly(PlatformType edition, int stones) =>
        Assert.Equal(
            stones,
            new UserStruct
            {
                FreeStone = 1,
                QenPcStone = 10,
                AndroidStone = 100,
                IosStone = 1000,
            }.GetStone(edition)
        );

    /// <summary>
    /// Levels below 1 cost the same as level 1, and those above 12 the same as level 12.
    /// </summary>
    [Theory]
    [InlineData(-5, 20)]
    [InlineData(0, 20)]
    [InlineData(1, 20)]
    [InlineData(5, 495)]
    [InlineData(12, 50000)]
    [InlineData(13, 50000)]
    [InlineData(1000, 50000)]
    public void TheRematchPriceIsClampedToItsTable(int level, int gold) =>
        Assert.Equal(gold, ReMatchingCost.Get(level));
}
