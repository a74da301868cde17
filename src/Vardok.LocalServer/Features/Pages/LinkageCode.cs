/*
 * Holds a salted PBKDF2 hash in place of the password, together with the player it leads to. For
 * draws a new salt and derives the hash; Accepts repeats the derivation with the stored salt and
 * compares in constant time.
 */
using System.Security.Cryptography;

namespace Vardok.LocalServer;

/// <summary>A one-time right to play as a player on another device, stored under its code.</summary>
public sealed class LinkageCode
{
    /// <summary>
    /// Not stored with the code, so changing it makes the codes already issued reject their right
    /// passwords.
    /// </summary>
    private const int Iterations = 210_000;

    public long UserId { get; set; }

    public byte[] Salt { get; set; } = [];

    public byte[] PasswordHash { get; set; } = [];

    public int Failures { get; set; }

    public static LinkageCode For(Player player, string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new LinkageCode
        {
            UserId = player.UserId,
            Salt = salt,
            PasswordHash = Hash(password, salt),
        };
    }

    public bool Accepts(string password) => CryptographicOperations.FixedTimeEquals(PasswordHash, Hash(password, Salt));

    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA512, 32);
}
