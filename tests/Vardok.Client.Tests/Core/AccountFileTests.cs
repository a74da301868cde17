/*
 * Checks how the login account is kept on the device: as an enciphered object graph in one file
 * per environment. The tests go both ways, writing through the service and taking the file apart
 * by hand, or planting a handmade file and letting the service load it. The storage is the
 * fixture's in-memory one, so the path, key and class name must match what the service itself
 * uses.
 */
using System.Formats.Nrbf;

namespace Vardok.Client.Tests.Core;

public sealed class AccountFileTests : CoreFixture
{
    private const string AccountClass = "Vardok.Client.SpService+AuthenticationData";

    /// <summary>
    /// The base constructor has already set the environment and storage by the time this runs, and
    /// the file looked for depends on both.
    /// </summary>
    public AccountFileTests() => Account.Setup();

    private static SpService Account => SpService.Instance;

    private string FilePath => $"{Storage.Root}/sp-098f6bcd4621d373cade4e832627b4f6";

    [Fact]
    public void EachEnvironmentHasItsOwnEncipheredObjectGraph()
    {
        Account.Save("id", "token");

        var plain = EncryptHelper.Decrypt(
            Storage.Read(FilePath),
            SpServiceHelper.EncryptKey,
            SpServiceHelper.EncryptIv
        )!;
        var graph = NrbfDecoder.DecodeClassRecord(new MemoryStream(plain));
        Assert.Equal(
            (AccountClass, "id", "token"),
            (graph.TypeName.FullName, graph.GetString("SpId"), graph.GetString("Token"))
        );
        Assert.Equal("token", SpServiceHelper.Load(FilePath)!.Token);

        // The token saved above stays in storage; a second Setup under another name must look
        // elsewhere and find nothing.
        Config.EnvironmentInfo!.Environment = "another";
        Account.Setup();
        Assert.False(Account.Exists);
    }

    [Theory]
    [InlineData(AccountClass, true, false, "id")]
    [InlineData(AccountClass, false, true, "id")]
    [InlineData(AccountClass, false, false, "")]
    [InlineData("Some.OtherClass", true, false, "")]
    public void OnlyItsOwnClassIsReadAndPlainOnlyInDevelopment(
        string className,
        bool enciphered,
        bool development,
        string spId
    )
    {
        Config.IsDevelopment = development;
        var bytes = ObjectGraphWriter.Write("Any", new GraphObject(className, ("SpId", "id"), ("Token", "token")));
        Storage.Write(FilePath, enciphered ? Encipher(bytes) : bytes);
        Account.Load();
        Assert.Equal((spId, false), (Account.SpId, ErrorService.Instance.IsShown));
    }

    [Fact]
    public void ABrokenGraphIsFatal()
    {
        // Enciphered with the right key, so the failure comes from the content, not the
        // deciphering.
        Storage.Write(FilePath, Encipher([1, 2, 3]));
        Account.Load();
        Assert.True(ErrorService.Instance.IsShown);
    }

    private static byte[] Encipher(byte[] bytes) =>
        EncryptHelper.Encrypt(bytes, SpServiceHelper.EncryptKey, SpServiceHelper.EncryptIv)!;
}
