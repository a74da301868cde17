/*
 * Browses the server's pages inside the client: help, news, events, the support form and the
 * moving of an account to another device. Most tests add a screen through Open, which returns once
 * an expected text is shown, and then tap links by their words. The account tests begin with
 * IssueCode, which launches the game and obtains a code, and go on through the page with Link or
 * straight to the server with Post. Closing is checked by waiting for the screen to go and, in
 * several tests, for the game to become idle again.
 */
using System.Text;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests;

/// <summary>The server's pages inside the game.</summary>
public sealed class WebPageTests
{
    [Fact]
    public void HelpIsBrowsedAndClosedByLinkOrEscapeWhichFreesTheInput()
    {
        using var game = Journey.Backstage();
        Open(game, new WebView.Context(), "Welcome, Commander");
        game.Picture("WebView");
        foreach (var topic in new[] { "Controls", "Your base", "Decks", "New units", "Battles" })
        {
            game.Tap(topic);
            // The topic's page has to load first; its Back link is the sign that it has.
            game.WaitUntil(() => game.CanTap("Back"));
            game.Picture("WebView.Topic");
            game.Tap("Back");
        }
        game.Tap("Back to the game");
        game.WaitUntilClosed<WebView>();

        Open(game, new WebView.Context { DisPlay = WebView.DisPlayMode.Information }, "The front is open");
        // Kept for comparison with the event page, whose column must be exactly as wide.
        var newsWidth = PageColumn().Size.X;
        game.Picture("WebView.News");
        game.Escape();
        game.WaitUntilClosed<WebView>();

        Open(game, new WebEventView.Context(), "All quiet");
        Assert.Equal(newsWidth, PageColumn().Size.X);
        // The painting arrives apart from the text, so the text alone does not show that the page
        // is complete.
        game.WaitUntil(() => game.Find<PageViewer>().GetComponentsInChildren<Image>().Any(IsPainting));
        game.Picture("WebEventView");
        game.Tap("Close");
        game.WaitUntilClosed<WebEventView>();
        // This wait is what covers the input: a page that kept hold of it would leave the game
        // busy.
        game.WaitUntilIdle();
    }

    /// <summary>A page whose screen goes without the page closing, as under a change of screen, frees the input too.</summary>
    [Fact]
    public void APageWhoseScreenIsReplacedFreesTheInput()
    {
        using var game = Journey.Backstage();
        Open(game, new WebView.Context(), "Welcome, Commander");
        ViewService.Instance.RemoveView(game.Find<WebView>(), immediate: true);
        game.WaitUntilClosed<WebView>();
        game.WaitUntilIdle();
    }

    /// <summary>
    /// Single also demands that just one page viewer is open, so call this only while a page is
    /// shown.
    /// </summary>
    private static RectTransform PageColumn() =>
        Scenes.FindComponents<PageViewer>().Single().GetComponentInChildren<ScrollView>()!.RectTransform;

    /// <summary>The painted room that the page names, shown behind it.</summary>
    private static bool IsPainting(Image image) =>
        image.SceneObject is { Name: "Painting", ActiveSelf: true } && image.Sprite is not null;

    [Fact]
    public void TheSupportFormIsSentAndItsAddressOpensOutsideWithTheAccountId()
    {
        using var game = Journey.Backstage();
        Open(game, new WebSupportView.Context(), "what went wrong");
        game.Tap("Open this page in a browser");
        // The address opens outside the game and carries the account id as its token, so that an
        // inquiry can be matched to the player.
        Assert.Equal([$"{ConfigService.Config.SupportURL}?inquiry_token={SpService.Instance.SpId}"], game.OpenedUrls);

        // Sent empty first: the page must ask for a message and stay open with its form ready.
        game.Tap("Send");
        game.WaitFor("Please write a message first.");
        Fill(game, "Message", "My tanks are too brave.");
        game.Picture("WebSupportView");
        game.Tap("Send");
        game.WaitFor("Thank you");
    }

    [Fact]
    public void APageCannotLeadTheViewerOrTheSystemAnywhereElseAndAFailedOneCloses()
    {
        using var game = Journey.Backstage();
        // Replaces the help page with five links, one for each way a link can lead. It must be in
        // place before the screen opens.
        game.Network.Replies["/Help/Index"] = _ =>
            WebReply.Html(
                """
                <a href="http://elsewhere.example/">Foreign</a> <a href="vardok:external?file%3A%2F%2F%2Fetc">File</a>
                <a href="vardok:linkage">Unheard</a> <a href="vardok:external?https%3A%2F%2Fexample.org%2F">Site</a> <a href="../../Help/Missing">Broken</a>
                """
            );
        Open(game, new WebView.Context(), "Foreign");
        // Broken comes last because its failure closes the viewer. The four before it must leave
        // the page standing, or the next tap would find no link.
        foreach (var link in new[] { "Foreign", "File", "Unheard", "Site", "Broken" })
            game.Tap(link);

        game.WaitUntilClosed<WebView>();
        game.WaitUntilIdle();
        // Of the five only Site reaches the system, with its percent escapes decoded.
        Assert.Equal(["https://example.org/"], game.OpenedUrls);
        // The foreign address must not even be requested, which the list of opened addresses alone
        // would not show.
        Assert.DoesNotContain(game.Network.Calls, url => url.Contains("elsewhere"));
    }

    [Fact]
    public void ACodeAndItsPasswordBringABaseToANewDeviceOnce()
    {
        using var game = new Journey(Account.MidGame);
        // The tuple is evaluated from left to right, so the game has been launched by IssueCode
        // before the user id is read.
        var (code, owner) = (IssueCode(game), game.UserId);
        // Without its stored account the next launch behaves as on a new device, while the server
        // still knows the old base.
        game.Storage.Delete($"sp-{EncryptHelper.Md5hex("Local")}");
        game.Launch();
        game.Tap("Link account");
        // One wrong password must not spend the code, as the right one is accepted right after it.
        Link(game, code, "wrong1");
        game.WaitFor("do not match");
        game.Picture("WebLinkageView");
        Link(game, code, "tanks7");

        game.WaitUntilClosed<WebLinkageView>();
        game.WaitFor<TitleView>();
        game.Run(LoginService.Instance.Login());
        Assert.Equal(owner, UserService.Instance.Cache.Get<UserStruct>().UserId);
        // The code worked once and is now spent, so the right password gets the same answer as a
        // wrong one.
        Assert.Contains("do not match", Post(game, code, "tanks7"));
    }

    [Fact]
    public void TooManyWrongPasswordsSpendTheCodeAndAWrongTokenGetsNothing()
    {
        using var game = new Journey(Account.MidGame);
        var code = IssueCode(game);
        // With a token that is not the session's, even the right code and password get an empty
        // answer.
        Assert.Equal("", Post(game, code, "tanks7", token: "forged"));
        // Uses up the allowed number of failures, after which the right password no longer helps.
        for (var i = 0; i < SharedConfig.UserLinkageMaxFailCount; i++)
            Post(game, code, "guess1");
        Assert.Contains("do not match", Post(game, code, "tanks7"));
    }

    private static void Open(Journey game, ViewContext screen, string expected)
    {
        ViewService.Instance.AddView(screen);
        game.WaitFor(expected);
    }

    private static void Fill(Journey game, string field, string text)
    {
        game.Tap(field);
        game.Type(text);
    }

    /// <summary>
    /// Typing replaces what a field holds, so this can be called again after a failed try.
    /// </summary>
    private static void Link(Journey game, string code, string password)
    {
        game.Tap<InputField>(field => field.SceneObject.Name == "Code");
        game.Type(code);
        game.Tap<InputField>(field => field.SceneObject.Name == "Password");
        game.Type(password);
        game.Tap("Link");
    }

    /// <summary>
    /// Leaves the account page open with the code on it. The code is known by its length and digits
    /// alone, so no other text on the screen may have that form, or Single throws.
    /// </summary>
    private static string IssueCode(Journey game)
    {
        game.Launch();
        game.Tap("Link account");
        Fill(game, "NewPassword", "tanks7");
        game.Tap("Get a code");
        game.WaitFor("Your code");
        return game.Texts.Single(text => text.Length == SharedConfig.UserLinkageCodeLength && text.All(char.IsDigit));
    }

    /// <summary>
    /// Goes past the client's page straight to the server. A null token means the session's own.
    /// Values enter the form unescaped, so pass plain letters and digits.
    /// </summary>
    private static string Post(Journey game, string code, string password, string? token = null)
    {
        var form =
            $"SpId={SpService.Instance.SpId}&Token={token ?? SpService.Instance.Token}&Code={code}&Password={password}";
        return Encoding.UTF8.GetString(
            game.Server.Handle(
                new WebCall(new Uri("http://server/DataLinkageSp/Link"), Encoding.UTF8.GetBytes(form))
            ).Body
        );
    }
}
