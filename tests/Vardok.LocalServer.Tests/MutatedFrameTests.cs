using System.Globalization;

namespace Vardok.LocalServer.Tests;

/// <summary>Sound frames with a few characters changed, dropped or doubled, inside the cipher or out, or with a few of
/// their record's values changed.</summary>
public sealed class MutatedFrameTests : IDisposable
{
    /// <summary>How many seeded cases to send; a longer search sets VARDOK_FRAME_CASES.</summary>
    private static int Cases =>
        int.TryParse(
            Environment.GetEnvironmentVariable("VARDOK_FRAME_CASES"),
            CultureInfo.InvariantCulture,
            out var cases
        )
            ? cases
            : 400;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AMutatedFrameNeverHangsOrBreaksTheServer()
    {
        var chance = new Random(12);
        var victim = server.Login(Account.MidGame);
        var office = victim.Building(BuildingTypeId.Headquarters).UserBuildingId;
        var (tank, officer) = victim.Inspect(player => (player.Tanks[0].Id, player.Officers[^1].Id));
        var gift = new GiftStruct { Flower = 1 };
        var pace = new ScaledBound(TimeSpan.FromSeconds(2), times: 10);
        BaseVardokStruct[] requests =
        [
            PingStruct.GetFactory(),
            UserDataCacheStruct.GetFactory(),
            UserStruct.SetNicknameFactory("Mutant"),
            UserBuildingStruct.UpgradeFactory(office),
            ShopBuyStruct.BuyFactory(1),
            ScoutSkipStruct.SkipFactory(office, 201),
            UserVardokPaintStruct.BuyFactory(tank, 4),
            UserVardokDeleteList.DeleteFactory([new() { UserVardokId = tank, DeleteCount = 1 }]),
            GiftSendStruct.SendFactory(officer, gift),
            GiftSaleStruct.SaleFactory(gift),
            CharacterExpItemStruct.UseFactory(officer, (int)ItemId.ExpSmall, 1),
            UserCharacterSaleStruct.SaleFactory(officer),
            VardokDirectoryStruct.GetFactory(),
            CharacterDirectoryList.GetFactory(),
            OtherUserStruct.GetFactory(1001),
            UserFriendList.GetFactory(UserFriendStatus.Approval),
            UserFriendStruct.SetUserFriendFactory(1001),
            AllianceSearchStruct.GetFactory(
                "Rovers",
                AllianceSearchMemberCount.memberConditions1,
                AllianceSearchMemberCount.memberConditions3,
                AllianceSearchTotalStar.searchTotalStar1,
                AllianceLevelConditions.levelConditions1,
                AllianceApprovalType.Auto,
                PlayStyle.Full,
                AlliancesSearchTarget.All
            ),
            AllianceRequests.Founding("Mutants", emblem: EmblemId.Emblem9),
            AllianceEntryStruct.SetStructFactory(3),
            AllianceMemberOperationStruct.SetSubLeaderStructFactory(1001),
            ChatStruct.SayAllianceChatStructFactory(victim.UserId, "Hello", 3),
            ChatList.GetChatLogStructFactory(victim.UserId, ChatTypeEnum.Group),
            MultiBattleEnemyStruct.GetFactory(1001),
            AllianceBattleStatusStruct.MatchingBattleParticipateFactory(),
            MatchBattleMapStruct.GetAllianceMapFactory(),
            MatchBattleRequestSupportAndUserSupportStruct.SupportFactory(1001, SupportStatus.Small),
            PlayerRankingStruct.GetFactory(),
            UserAllianceRankingStruct.GetFactory(),
            PresentBoxStruct.ReceiveStructFactory(1),
            PresentBoxList.ReceiveAllFactory(),
            UserMissionConfirmStruct.ConfirmFactory(2001),
            HomeStruct.GetFactory(),
            UserEventMissionStatusStruct.GetFactory(EventId.Event20170714Influencer),
            Event20170714VoteItemStruct.UseFactory(1001, 1),
            UserTutorialProgressStruct.SetProgressFactory(TutorialType.Research, 2),
        ];
        for (var i = 0; i < Cases; i++)
        {
            var envelope = new APIStruct(requests[chance.Next(requests.Length)]);
            var inside = chance.Next(4);
            if (inside == 0)
                envelope.DataStructString = TextMutation.Mutate(envelope.DataStructString, chance);
            else if (inside == 3)
                envelope.DataStructString = TextMutation.MutateValues(envelope.DataStructString, chance);
            var json = JsonMapper.ToJson(envelope);
            var frame = inside switch
            {
                0 or 3 => SerializeHelper.AESCrypt(json, isCompress: true),
                1 => SerializeHelper.AESCrypt(TextMutation.Mutate(json, chance), isCompress: true),
                _ => TextMutation.Mutate(TestClient.Frame(envelope), chance),
            };
            // Each case has a connection of its own, as a device would, closed when it is over; its login is the sound
            // request that a mutated one is timed beside.
            using var connection = pace.Sound(() => server.Login(Account.MidGame)).Connection;
            Exception? thrown = null;
            var (took, within) = pace.Time(() => thrown = Record.Exception(() => connection.Receive(frame)));
            Assert.True(thrown is null, $"Case {i} threw {thrown}\n{frame}");
            Assert.True(
                within,
                $"Case {i} took {took.TotalMilliseconds:F0} ms, over {pace.Bound.TotalMilliseconds:F0}\n{frame}"
            );
        }
        // A mangled record name or request code is an unknown request, which the server answers as an error and logs
        // as one.
        Assert.All(
            server.Errors,
            error => Assert.Matches("^No handler for (an unknown record's|[A-Za-z0-9]+(Struct|List)) ", error)
        );
        server.Errors.Clear();
        Assert.NotEqual(0, server.Login().Ok(PingStruct.GetFactory()).UserId);
    }
}
