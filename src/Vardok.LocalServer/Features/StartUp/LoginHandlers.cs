namespace Vardok.LocalServer;

/// <summary>What a client asks between its greeting and its first screen.</summary>
internal static class LoginHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static TextStruct GetTexts(Request request, TextStruct _) =>
        new() { Keys = [.. request.World.Texts.Keys], Values = [.. request.World.Texts.Values] };

    [Handles(UserStructRequestCode.Login)]
    internal static UserStruct Login(Request request, UserStruct _)
    {
        request.Player.LastLoginDate = request.Now;
        return request.Player.UserRecord();
    }

    /// <summary>
    /// A client that reconnects may have missed the news of an attack on its base. In the first run it shows the
    /// prepared base instead, which the player's own records would overwrite, so it hears none of them.
    /// </summary>
    [Handles(StructRequestCode.Get)]
    internal static PingStruct Ping(Request request, PingStruct _)
    {
        if (!request.Player.IsInFirstRun)
        {
            request.Send(request.Player.TankRecords());
            request.Send(request.Player.UserRecord());
            request.Send(BattleLogBook.Record(request.Player));
        }
        return new PingStruct { UserId = request.Player.UserId };
    }

    [Handles(StructRequestCode.Get)]
    internal static UserDataCacheStruct GetSnapshot(Request request, UserDataCacheStruct _) => Snapshot(request.Player);

    public static UserDataCacheStruct Snapshot(Player player) =>
        new()
        {
            User = player.UserRecord(),
            UserBuildings = player.BuildingRecords(),
            UserBuildingAssignCharacters = player.SeatRecords(),
            MaxLevelBuildings = new()
            {
                ListData = [.. player.World.BuildingKinds.Select(kind => kind.Levels[^1].Master)],
            },
            UserVardoks = player.TankRecords(),
            UserCharacters = player.OfficerRecords(),
            AttackDecks = player.AttackDeckRecords(),
            DefenseDecks = player.DefenseDeckRecords(),
            ShopBuildings = player.ShopBuildingRecords(),
            UserItems = player.ItemRecords(),
            UnlockVoiceIds = player.VoiceRecords(),
            DebugParameters = [],
            BattleParameters = new() { ListData = [.. player.World.BattleParameters] },
            UserPushNotices = player.PushNoticeRecords(),
            CharacterLevelMst = player.World.OfficerLevels,
            CharacterGrowthTypeMst = player.World.OfficerGrowth,
        };
}
