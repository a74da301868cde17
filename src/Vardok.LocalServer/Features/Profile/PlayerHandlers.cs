/*
 * Answers the client's requests to read records again, and applies a few small changes to the
 * player. The reading handlers share the code StructRequestCode.Get and differ in the type of
 * record they take and return. Most ignore the incoming record and build the answer from
 * request.Player; those for another user, a tank or an officer use only its id. ChooseAttackDeck
 * and HearVoice check what the client sent before they store it.
 */
namespace Vardok.LocalServer;

/// <summary>Reading the player's records again, and the small changes that belong to no one screen.</summary>
internal static class PlayerHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static UserStruct GetUser(Request request, UserStruct _) => request.Player.UserRecord();

    /// <summary>
    /// The asking player is passed along, as the record is made for that viewer.
    /// </summary>
    [Handles(StructRequestCode.Get)]
    internal static OtherUserStruct GetOtherUser(Request request, OtherUserStruct other) =>
        request.GetPlayer(other.UserId).OtherUserRecordFor(request.Player);

    /// <summary>
    /// The id is looked up through the sender, so it is read as one of the sender's own tanks;
    /// GetOfficer does the same for officers.
    /// </summary>
    [Handles(StructRequestCode.Get)]
    internal static UserVardokStruct GetTank(Request request, UserVardokStruct tank) =>
        request.Player.Record(request.Player.Tank(tank.UserVardokId));

    [Handles(StructRequestCode.Get)]
    internal static UserCharacterStruct GetOfficer(Request request, UserCharacterStruct officer) =>
        request.Player.Record(request.Player.Officer(officer.UserCharacterId));

    [Handles(StructRequestCode.Get)]
    internal static UserBuildingList GetBuildings(Request request, UserBuildingList _) =>
        request.Player.BuildingRecords();

    [Handles(StructRequestCode.Get)]
    internal static ShopBuildingList GetShopBuildings(Request request, ShopBuildingList _) =>
        request.Player.ShopBuildingRecords();

    [Handles(StructRequestCode.Get)]
    internal static UserVardokList GetTanks(Request request, UserVardokList _) => request.Player.TankRecords();

    [Handles(StructRequestCode.Get)]
    internal static UserCharacterList GetOfficers(Request request, UserCharacterList _) =>
        request.Player.OfficerRecords();

    [Handles(StructRequestCode.Get)]
    internal static UserAttackDeckList GetAttackDecks(Request request, UserAttackDeckList _) =>
        request.Player.AttackDeckRecords();

    [Handles(StructRequestCode.Get)]
    internal static UserDefenseDeckList GetDefenseDecks(Request request, UserDefenseDeckList _) =>
        request.Player.DefenseDeckRecords();

    [Handles(StructRequestCode.Get)]
    internal static UserItemList GetItems(Request request, UserItemList _) => request.Player.ItemRecords();

    [Handles(StructRequestCode.Get)]
    internal static PresentBoxList GetPresents(Request request, PresentBoxList _) => request.Player.PresentBoxRecord();

    /// <summary>
    /// These come from the world and are the same for every player. The spread builds a new list
    /// for each answer, so adding to or removing from it leaves the world's list as it was.
    /// </summary>
    [Handles(StructRequestCode.Get)]
    internal static BattleParameterList GetBattleParameters(Request request, BattleParameterList _) =>
        new() { ListData = [.. request.World.BattleParameters] };

    [Handles(UserGrowthStructRequestCode.Growth)]
    internal static UserGrowthStruct TakeGrowth(Request request, UserGrowthStruct _) => request.Player.TakeGrowth();

    [Handles(UserStructRequestCode.UpdateActiveAttackDeck)]
    internal static UserStruct ChooseAttackDeck(Request request, UserStruct user)
    {
        // The index must be checked before it is stored, because other code, such as the mission
        // progress for deck tanks, uses it directly to pick from AttackDecks.
        Refusal.Unless(request.Player.HasAttackDeck(user.ActiveAttackDeckIndex), StatusCode.NoUnlock);
        // Only the index is taken from the client's record; its other fields are ignored, and the
        // answer is built from the player.
        request.Player.ActiveAttackDeckIndex = user.ActiveAttackDeckIndex;
        return request.Player.UserRecord();
    }

    [Handles(StructRequestCode.Set)]
    internal static UserCharacterVoiceStruct HearVoice(Request request, UserCharacterVoiceStruct voice)
    {
        // The officer is looked up in the world's table, not among the player's own, and the voice
        // must be a defined value, so only known pairs enter the list.
        Refusal.Unless(request.World.Officers.ContainsKey(voice.CharacterId) && Enum.IsDefined(voice.VoiceId));
        var heard = new HeardVoice(voice.CharacterId, voice.VoiceId);
        // Keeps one entry per officer and voice. This relies on HeardVoice comparing by value,
        // since the one sought is a new instance. A repeated request adds nothing and gets the
        // same answer.
        if (!request.Player.HeardVoices.Contains(heard))
            request.Player.HeardVoices.Add(heard);
        return new UserCharacterVoiceStruct(request.Player.UserId, voice.CharacterId, voice.VoiceId);
    }
}
