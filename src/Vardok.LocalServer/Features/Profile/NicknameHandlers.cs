/*
 * Checks a wished nickname and stores it on the player. All three handlers go through Vet, which
 * throws a Refusal at the first rule broken, so a refused name leaves the old one in place. Check
 * stops there and returns the request, while the two setters store the trimmed name and answer
 * with a user record.
 */
namespace Vardok.LocalServer;

/// <summary>Checking and taking a nickname.</summary>
internal static class NicknameHandlers
{
    [Handles(NickNameStructRequestCode.CheckNickname)]
    internal static NickNameStruct Check(Request request, NickNameStruct check)
    {
        Vet(request.World, check.Nickname);
        return check;
    }

    [Handles(UserStructRequestCode.SetNickname)]
    internal static UserStruct Set(Request request, UserStruct user)
    {
        request.Player.Nickname = Vet(request.World, user.Nickname);
        return request.Player.UserRecord();
    }

    /// <summary>The account takes the name; the first run's client goes on showing its prepared base, renamed.</summary>
    [Handles(UserStructRequestCode.TutorialSetNickname)]
    internal static UserStruct SetInTutorial(Request request, UserStruct user)
    {
        var player = request.Player;
        player.Nickname = Vet(request.World, user.Nickname);
        return player.IsInFirstRun
            ? FirstRunHandlers.Prepared(player, player.TutorialStep(TutorialType.Start)).UserRecord()
            : player.UserRecord();
    }

    private static string Vet(World world, string? nickname)
    {
        Refusal.Unless(!string.IsNullOrWhiteSpace(nickname), StatusCode.ContainNotValidWord);
        // Measured before trimming, so spaces at either end count towards the limit.
        Refusal.Unless(nickname.Length <= SharedConfig.MaxNicknameLength, StatusCode.OverMaxNicknameLength);
        Refusal.Unless(WrittenText.FitsNickname(nickname), StatusCode.ContainNotValidWord);
        // Banned words are sought among the letters and digits alone, so marks or spaces between
        // them do not hide a word: "b.a-d" is searched as "bad". A match inside a longer word is
        // refused too, whatever its case.
        var letters = string.Concat(nickname.Where(char.IsLetterOrDigit));
        Refusal.Unless(
            !world.BannedWords.Any(word => letters.Contains(word, StringComparison.OrdinalIgnoreCase)),
            StatusCode.ContainNgWord
        );
        return nickname.Trim();
    }
}
