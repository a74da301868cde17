namespace Vardok.LocalServer.Tests;

public sealed class PlayerTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ARewardWithoutRoomWaitsInThePresentBox() =>
        AsNewcomer(player =>
        {
            var room = player.ResourceMax.Gold - player.Resource.Gold;
            Assert.Equal(room, player.Grant(Items.Gold, room + 70).SaleResource.Gold);
            player.Gift = new GiftStruct(player.GiftMax - 2, 0, 0, 0);
            Assert.Equal(2, player.Grant(Items.Cake, 5).SaleGift.Cake);
            foreach (
                var characterId in player
                    .World.Officers.Keys.Except(player.Officers.Select(held => held.CharacterId))
                    .Take(player.OfficerCapacity - player.Officers.Count)
                    .ToList()
            )
                player.GrantOfficer(characterId);
            Assert.True(player.GrantOfficer(1023).IsSendToPresentBox);

            Assert.Equal(
                [(Items.Gold, 70), (Items.Cake, 3), (Items.Officer(1023), 1)],
                player.Presents.Select(present => (present.ItemId, present.Quantity))
            );
            Assert.Equal(1023, player.PresentBoxRecord()[0].PresentItems[0].Character?.CharacterId);
        });

    [Fact]
    public void EverythingInTheShopChangesThePlayerWhoGetsIt()
    {
        var client = server.Login(Account.MidGame);
        Assert.All(
            TestServer.World.Shop,
            entry =>
            {
                client.Arrange(player => player.Resource = new ResourceStruct());
                server.Game.Arrange(client.UserId, player => player.Grant(entry.ItemId, entry.Quantity));
                Assert.NotEmpty(client.Poll());
            }
        );
    }

    [Fact]
    public void ANegativePriceIsRefused() =>
        AsNewcomer(player =>
        {
            Assert.Throws<Refusal>(() => player.Charge(new ResourceStruct(0, -1, 0)));
            Assert.Throws<Refusal>(() => player.ChargeStones(-1));
        });

    [Fact]
    public void DuplicateOfficersGrowAndThenPayOut() =>
        AsNewcomer(player =>
        {
            var officer = player.Officers[0];
            player.Train(officer, 1_000_000);
            var before = player.Record(officer);
            var results = Enumerable.Range(0, 6).Select(_ => player.GrantOfficer(officer.CharacterId)).ToList();

            Assert.Equal([true, true, true, true, true, false], results.Select(result => result.IsSynthesisLevelUp));
            Assert.Equal(
                (25, 50, before.ActualPrice),
                (before.Level, player.Record(officer).MaxLevel, player.MilitaryCurrency)
            );
            Assert.True(player.Record(officer).Skill.IntervalSecond < before.Skill.IntervalSecond);
        });

    [Fact]
    public void ResearchClimbsEachLineAndSellsDuplicates() =>
        AsNewcomer(player =>
        {
            var research = player.World.TankDraws.Values.First();
            Assert.Equal(
                [101, 102, 201, 202, 301, 302, 401, 402, 501, 601],
                player.TankCandidates(research).Select(tank => tank.VardokId)
            );
            Assert.Equal(103, player.GrantTank(102).UnlockVardok?.VardokId);
            Assert.Equal(100, player.GrantTank(102).SaleMilitaryCurrency);

            for (var i = 0; i < 1000; i++)
                player.DrawTank(research);
            Assert.Equal(player.World.Tanks.Values.Count(tank => !tank.IsPremium), player.Tanks.Count);
            Assert.Equal(player.TankCapacity, player.Tanks.Sum(tank => tank.Unit));
        });

    [Theory]
    [InlineData(SkillConditionId.De, 202, 303, 405)]
    [InlineData(SkillConditionId.Ap, 202, 303, 104)]
    [InlineData(SkillConditionId.Ap, 104, 406, 603)]
    [InlineData((SkillConditionId)0, 202, 303, 203)]
    [InlineData((SkillConditionId)0, 202, 303)]
    public void ADeckEarnsThePassiveSkillThatItsTanksShare(SkillConditionId condition, params int[] tanks) =>
        AsNewcomer(player =>
        {
            foreach (var (index, slot) in player.AttackDecks[0].Index())
                slot.TankId = index < tanks.Length ? player.AddTank(tanks[index], 1).Id : 0;
            Assert.Equal(condition, player.AttackDeckRecord(0).Skill?.ConditionId);
        });

    [Fact]
    public void GrowthIsReportedOnceAndOpensALedDeck()
    {
        var client = server.Login();
        client.Arrange(player => player.GainExp(TestServer.World.PlayerLevel(5).NeedExp + 1));
        var growth = client.Ok(UserGrowthStruct.GrowthFactory());

        Assert.Contains(
            growth.UserLevelNotices.ListData,
            notice => notice.NoticeType == UserLevelNoticeType.UnlockAttackDeck
        );
        Assert.Equal(
            (true, 1, 5),
            (growth.IsLevelUp, growth.BeforeLevel, Assert.Single(client.Received<UserStruct>()).Level)
        );
        var opened = client.Received<UserAttackDeckStruct>().Single(deck => deck.DeckIndex == 1);
        Assert.True(opened.IsUnlock && opened.Slots[0].UserVardokId != 0);
        Assert.Equal(0, client.Ok(UserGrowthStruct.GrowthFactory()).AddExp);
        Assert.Equal(StatusCode.NoUnlock, client.Send(UserStruct.UpdateActiveAttackDeckFactory(2)).StatusCode);
    }

    private void AsNewcomer(Action<Player> check) => server.Login().Arrange(check);
}
