using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vardok.LocalServer;

/// <summary>Issues and checks the secrets by which clients prove their accounts; only their hashes are stored.</summary>
public static class Credentials
{
    private const int IdDigits = 20;
    private const int SecretDigits = 64;

    /// <summary>Makes a new account for a device.</summary>
    public static RegisterDeviceStruct RegisterDevice(Transaction transaction) =>
        RegisterDevice(transaction, AccountFactory.CreateNewcomer(transaction));

    /// <summary>Lets a device log in as this player.</summary>
    public static RegisterDeviceStruct RegisterDevice(Transaction transaction, Player player)
    {
        player.SpId = RandomNumberGenerator.GetHexString(IdDigits, lowercase: true);
        return new RegisterDeviceStruct
        {
            SpId = player.SpId,
            Token = Issue(transaction, DeviceLogin(player.SpId), player.UserId),
        };
    }

    /// <summary>Stands in for the portal of the web edition: a session id for a platform id, ending any earlier session.</summary>
    public static string OpenPortalSession(Transaction transaction, long platformId)
    {
        var login = PortalLogin(platformId);
        return Issue(
            transaction,
            login,
            FindUser(transaction, login) ?? WithPlatformId(AccountFactory.CreateNewcomer(transaction), platformId)
        );
    }

    /// <summary>The user id behind a test login; the account is made at its first use.</summary>
    public static long TestAccount(Transaction transaction, long platformId)
    {
        var login = $"test:{platformId}";
        if (FindUser(transaction, login) is { } known)
            return known;
        var userId = WithPlatformId(AccountFactory.CreateForTestLogin(transaction, platformId), platformId);
        Issue(transaction, login, userId);
        return userId;
    }

    /// <summary>A new device login for a player who logs in only by what the server hands out, such as a rival; the former one ends.</summary>
    internal static RegisterDeviceStruct ReissueDevice(Transaction transaction, Player player)
    {
        transaction.Database.Execute("DELETE FROM logins WHERE name = $1", DeviceLogin(player.SpId));
        return RegisterDevice(transaction, player);
    }

    /// <summary>A new token for a device login that no client has used yet, as that of a device whose first answer
    /// never reached it; null for one that has been used, which its device holds already, and for none. The token
    /// that was lost proves nothing from now on.</summary>
    internal static RegisterDeviceStruct? ReissueUnproven(Transaction transaction, string spId)
    {
        var login = DeviceLogin(spId);
        return
            spId != ""
            && transaction.Database.Find<long?>("SELECT user_id FROM logins WHERE name = $1 AND is_proven = 0", login)
                is { } userId
            ? new RegisterDeviceStruct { SpId = spId, Token = Issue(transaction, login, userId) }
            : null;
    }

    /// <summary>The user whom the fields of a socket's address prove, if any.</summary>
    internal static long? Identify(Transaction transaction, Func<string, string> field)
    {
        if (field("SpId") is { Length: > 0 } spId)
            return Check(transaction, DeviceLogin(spId), field("Token"));
        if (!long.TryParse(field("PlatformId"), CultureInfo.InvariantCulture, out var platformId) || platformId == 0)
            return null;
        if (field("PlatformType") != "")
            return Check(transaction, PortalLogin(platformId), field("SessionId"));
        return transaction.Settings.Development ? TestAccount(transaction, platformId) : null;
    }

    /// <summary>Has a registered device log in as another player from now on, with the token it has.</summary>
    internal static void MoveDevice(Transaction transaction, string spId, Player player)
    {
        player.SpId = spId;
        transaction.Database.Execute(
            "UPDATE logins SET user_id = $1 WHERE name = $2",
            player.UserId,
            DeviceLogin(spId)
        );
    }

    private static string DeviceLogin(string spId) => $"device:{spId}";

    private static string PortalLogin(long platformId) => $"portal:{platformId}";

    private static long WithPlatformId(Player player, long platformId)
    {
        player.PlatformId = platformId;
        return player.UserId;
    }

    private static long? FindUser(Transaction transaction, string login) =>
        transaction.Database.Find<long?>("SELECT user_id FROM logins WHERE name = $1", login);

    private static string Issue(Transaction transaction, string login, long userId)
    {
        var secret = RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true);
        transaction.Database.Execute(
            "INSERT OR REPLACE INTO logins (name, user_id, secret_hash, is_proven) VALUES ($1, $2, $3, 0)",
            login,
            userId,
            Hash(secret)
        );
        return secret;
    }

    /// <summary>The user of a login whose secret is the one given; the login counts as proven from then on.</summary>
    private static long? Check(Transaction transaction, string login, string secret)
    {
        var hash = transaction.Database.Find<byte[]>("SELECT secret_hash FROM logins WHERE name = $1", login);
        if (!CryptographicOperations.FixedTimeEquals(hash, Hash(secret)))
            return null;
        transaction.Database.Execute("UPDATE logins SET is_proven = 1 WHERE name = $1 AND is_proven = 0", login);
        return FindUser(transaction, login);
    }

    /// <summary>The secrets are 256 random bits, so a salt or a slow hash would add nothing.</summary>
    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
