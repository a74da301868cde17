/*
 * Serves the web forms that carry an account from one device to another. Every route first finds
 * the calling device's player through DeviceOwner and answers 403 when there is none. Issue stores
 * a password's hash under a random number, which the player then types on the other device; there
 * Link redeems the pair and has Credentials.MoveDevice bind that device to the code's player.
 * Wrong input brings the form back with a notice.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Vardok.LocalServer;

/// <summary>Moving a player to another device by a code and a password.</summary>
internal static class LinkageRoutes
{
    /// <summary>
    /// The smallest number with the full count of digits. A length of 8 gives 10,000,000, and
    /// drawing below ten times that yields 8 digits with no leading zero. Ten times this value must
    /// fit an int, which holds up to a length of 9.
    /// </summary>
    private static readonly int LeastCode = (int)Math.Pow(10, SharedConfig.UserLinkageCodeLength - 1);

    // The client joins this path to an address that already ends in a slash.
    [Serves("//DataLinkageSp")]
    [Serves("/DataLinkageSp")]
    internal static WebReply Start(Transaction transaction, WebCall call) =>
        DeviceOwner(transaction, call) is null ? Unknown : Forms(transaction, call);

    [Serves("/DataLinkageSp/Issue")]
    internal static WebReply Issue(Transaction transaction, WebCall call)
    {
        if (!call.IsPost || DeviceOwner(transaction, call) is not { } player)
            return Unknown;
        var password = call["NewPassword"];
        if (password.Length != SharedConfig.UserLinkagePasswordLength || !password.All(char.IsAsciiLetterOrDigit))
            return Forms(
                transaction,
                call,
                $"The password must be {SharedConfig.UserLinkagePasswordLength} letters or digits."
            );

        var documents = transaction.Documents;
        // The owner is compared because a spent code's number may since have been drawn for
        // someone else, whose code must stay. A code still waiting for this player is dropped, so
        // that only the newest one works.
        if (documents.Find<LinkageCode>(player.LinkageCodeId)?.UserId == player.UserId)
            documents.Remove<LinkageCode>(player.LinkageCodeId);
        // Draws again while the number is taken, so that two waiting codes never share one.
        do player.LinkageCodeId = RandomNumberGenerator.GetInt32(LeastCode, LeastCode * 10);
        while (documents.Find<LinkageCode>(player.LinkageCodeId) is not null);
        documents.Put(player.LinkageCodeId, LinkageCode.For(player, password));
        return Pages.Show(transaction, "LinkageCode", ("Code", player.LinkageCodeId));
    }

    [Serves("/DataLinkageSp/Link")]
    internal static WebReply Link(Transaction transaction, WebCall call)
    {
        if (!call.IsPost || DeviceOwner(transaction, call) is null)
            return Unknown;
        // A malformed code, an unknown one, a wrong password and a missing player all give null
        // and the same notice, which does not tell which part was wrong.
        if (Redeem(transaction, call["Code"], call["Password"]) is not { } player)
            return Forms(transaction, call, "That code and password do not match.");

        Credentials.MoveDevice(transaction, call["SpId"], player);
        return Pages.Show(transaction, "Linked", ("Nickname", player.Nickname));
    }

    private static WebReply Unknown => WebReply.Status(403);

    /// <summary>A code is spent by its use, or by too many wrong passwords.</summary>
    private static Player? Redeem(Transaction transaction, string codeText, string password)
    {
        if (
            !int.TryParse(codeText, CultureInfo.InvariantCulture, out var id)
            || transaction.Documents.Find<LinkageCode>(id) is not { } code
        )
            return null;
        var accepted = code.Accepts(password);
        // The count rises only on a wrong password, as an accepted one ends the test first. With a
        // limit of 5, the fifth wrong password removes the code, and the right password no longer
        // helps after that.
        if (accepted || ++code.Failures >= SharedConfig.UserLinkageMaxFailCount)
            transaction.Documents.Remove<LinkageCode>(id);
        return accepted ? transaction.FindPlayer(code.UserId) : null;
    }

    /// <summary>
    /// Gives null when SpId is empty, when the credentials identify nobody, or when the identified
    /// player is not found.
    /// </summary>
    private static Player? DeviceOwner(Transaction transaction, WebCall call) =>
        call["SpId"].Length > 0 && Credentials.Identify(transaction, name => call[name]) is { } userId
            ? transaction.FindPlayer(userId)
            : null;

    private static WebReply Forms(Transaction transaction, WebCall call, string notice = "") =>
        Pages.Show(
            transaction,
            "Linkage",
            ("Notice", notice),
            ("SpId", call["SpId"]),
            ("Token", call["Token"]),
            ("CodeLength", SharedConfig.UserLinkageCodeLength),
            ("PasswordLength", SharedConfig.UserLinkagePasswordLength)
        );
}
