/*
 * Stores the account's id and token as one enciphered object graph, and reads them back. Save and
 * Load mirror each other: graph, bytes and cipher on the way out, the reverse on the way in, with
 * the key and vector taken from the configuration both times. SpService keeps the path that
 * GetAuthenticationDataPath builds and passes it to the other methods.
 */
using System.Security.Cryptography;
using AuthenticationData = Vardok.Client.SpService.AuthenticationData;

namespace Vardok.Client;

/// <summary>Reads and writes the account file: one object graph, enciphered.</summary>
public static class SpServiceHelper
{
    private const string LibraryName = "Vardok.Client";

    /// <summary>
    /// Written into the file by Save and asked for by Deserialize, so renaming or moving the type
    /// changes what existing files are searched for.
    /// </summary>
    private static readonly string ClassName = typeof(AuthenticationData).FullName!;

    public static string EncryptKey => ConfigService.Config.AccountEncryptKey;

    public static string EncryptIv => ConfigService.Config.AccountEncryptIv;

    private static IStorage Storage => Host.Services.Storage;

    public static string GetAuthenticationDataPath(string environment) =>
        $"{Storage.Root}/{SpService.AuthenticationDataPrefix}{EncryptHelper.Md5hex(environment)}";

    public static bool Exists(string? path) => path is not null && Storage.Exists(path);

    /// <summary>The stored account; a development build also reads a file that is not enciphered.</summary>
    public static AuthenticationData? Load(string path) =>
        Exists(path) ? LoadEncryption(path) ?? (ConfigService.Config.IsDevelopment ? LoadPlain(path) : null) : null;

    /// <summary>
    /// Null when the bytes cannot be deciphered, decipher to nothing or hold no such graph; Load
    /// then decides whether to try the plain form.
    /// </summary>
    public static AuthenticationData? LoadEncryption(string path) =>
        Decipher(Storage.Read(path)) is { Length: > 0 } plain ? Deserialize(plain) : null;

    public static AuthenticationData? LoadPlain(string path) => Deserialize(Storage.Read(path));

    public static AuthenticationData Save(string path, string? spId, string? token)
    {
        // The field names are the keys in the file, and Deserialize looks them up by the same
        // names.
        var graph = new GraphObject(
            ClassName,
            (nameof(AuthenticationData.SpId), spId),
            (nameof(AuthenticationData.Token), token)
        );
        Storage.Write(path, EncryptHelper.Encrypt(ObjectGraphWriter.Write(LibraryName, graph), EncryptKey, EncryptIv));
        // Reached only once the write has returned; if it throws, SpService keeps the account it
        // had.
        return new AuthenticationData { SpId = spId, Token = token };
    }

    private static byte[]? Decipher(byte[] bytes)
    {
        try
        {
            return EncryptHelper.Decrypt(bytes, EncryptKey, EncryptIv);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            // Null lets Load go on, whereas a storage error, raised outside this try, reaches the
            // caller.
            return null;
        }
    }

    private static AuthenticationData? Deserialize(byte[] bytes) =>
        ObjectGraphReader.Read(bytes, ClassName) is { } graph
            ? new AuthenticationData
            {
                SpId = graph.Get<string>(nameof(AuthenticationData.SpId)),
                Token = graph.Get<string>(nameof(AuthenticationData.Token)),
            }
            : null;
}
