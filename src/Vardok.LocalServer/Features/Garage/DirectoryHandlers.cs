/*
 * Answers the collection book for tanks and for officers, each time pairing what the player holds
 * with the full list of the world. Tanks need no further work, while GetOfficers merges the held
 * officers by character and has Page fill one entry for each from its level and the voices heard.
 */
namespace Vardok.LocalServer;

/// <summary>The collection book: every tank and officer there is, and which of them the player holds now.</summary>
internal static class DirectoryHandlers
{
    /// <summary>An officer's portraits in the field and with a skill open as the officer rises in level.</summary>
    private static readonly (IllustrationId Portrait, int Level)[] Portraits =
    [
        (IllustrationId.Normal, 1),
        (IllustrationId.Skill, 10),
        (IllustrationId.Withdrawal, 30),
    ];

    private const string VoiceCredit = "OfficerCredit001";
    private const string ArtCredit = "OfficerCredit002";

    [Handles(StructRequestCode.Get)]
    internal static VardokDirectoryStruct GetTanks(Request request, VardokDirectoryStruct _) =>
        new(request.Player.UserId)
        {
            UserVardoks = request.Player.TankRecords(),
            AllVardoks = new() { ListData = [.. request.World.Tanks.Values] },
        };

    [Handles(StructRequestCode.Get)]
    internal static CharacterDirectoryList GetOfficers(Request request, CharacterDirectoryList _)
    {
        var player = request.Player;
        // The same character may be held more than once and still gets one page, at the highest
        // level among the copies. Copies at levels 8 and 31 give a page for level 31, with all
        // three portraits.
        var pages = player
            .Officers.GroupBy(officer => officer.CharacterId)
            .Select(held => Page(player, held.Key, held.Max(officer => player.Record(officer).Level)));
        return new()
        {
            ListData = [.. pages],
            AllCharacters = new() { ListData = [.. request.World.Officers.Values.Select(officer => officer.Master)] },
        };
    }

    private static CharacterDirectoryStruct Page(Player player, int characterId, int level)
    {
        var officer = player.World.Officers[characterId];
        // The level bounds are inclusive: level 9 shows the normal portrait alone, level 10 adds
        // the skill one.
        return new CharacterDirectoryStruct(officer.Master)
        {
            UserId = player.UserId,
            IllustrationIds =
            [
                .. Portraits.Where(portrait => level >= portrait.Level).Select(portrait => portrait.Portrait),
            ],
            VoiceIds =
            [
                .. player.HeardVoices.Where(heard => heard.CharacterId == characterId).Select(heard => heard.VoiceId),
            ],
            Cv = VoiceCredit,
            Illustrator = ArtCredit,
            Description = officer.Description,
        };
    }
}
