/*
 * Plays through the present box as a player would, from the home screen to the last refusal. Each
 * test logs in to the mid-game account with a callback that changes the server's Player first, so
 * the goods, ages and full storages are in place before the box is opened. After each tap the
 * tests compare what the box shows (rows, count line, message bands) with what the server holds,
 * read through Inspect. Unopened presents are those with OpenedAt at 0; they are listed newest
 * first, and tests pick rows by that order. Bands come one after another, so each must be
 * dismissed before the next step is checked.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Events;

public sealed class PresentJourneyTests
{
    private const string HeldTitle = "NoRoomPresent001";
    /// <summary>
    /// Send gives this to each present, and the tests wait for it as the sign that a present's
    /// detail has opened.
    /// </summary>
    private const string HeldDescription = "NoRoomPresent002";

    /// <summary>A tank that the mid-game account holds, so that a second one is sold.</summary>
    private const int HeldTank = 203;

    [Fact]
    public void AReceivedPresentLeavesTheListCreditsItsGoodsAndShowsAmongTheReceived()
    {
        // Three presents, one of them opened an hour ago: the box must list two and leave the
        // third to the list of received ones.
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                Send(player, Items.Stone, 30, ago: TimeSpan.FromDays(3));
                Send(player, Items.Gold, 4000, ago: TimeSpan.FromMinutes(125));
                Send(player, Items.Officer(1023), 1, ago: TimeSpan.FromMinutes(20));
                // Send puts each new present at the end, so index 0 is the stone only as long as
                // the account starts with no presents of its own.
                player.Presents[0].OpenedAt = player.Now - 3600;
            }
        );
        var box = Open(game);
        // Newest first, and ages are cut down to whole units: 125 minutes read as 2h. The stone of
        // three days ago is missing because it is already opened.
        Assert.Equal(["20 min ago", "2h ago"], box.PresentObjects.Select(TimeOf));
        Assert.True(game.Sees(Wording(TextId.Present006, 2, 200)));

        var gold = box.PresentObjects.Single(row => row.PresentInfo.PresentItems.ListData[0].ItemId == Items.Gold);
        game.Tap(gold);
        game.WaitFor(TextId.Present002);
        Assert.True(gold.SelectImage.ActiveSelf);
        game.Picture("PresentView");

        // Read from the server just before the tap, so that the difference is the present's 4000
        // and nothing earlier.
        var before = game.Inspect(player => player.Resource.Gold);
        game.Tap("DetailReceive");
        game.WaitUntilIdle();
        Assert.Single(box.PresentObjects);
        Assert.True(game.Sees(Wording(TextId.Present006, 1, 200)));
        Assert.Equal(before + 4000, game.Inspect(player => player.Resource.Gold));
        // The client keeps its own copy of the user's resources. It has to match the server after
        // the receive, or the screen would go on showing the old amount.
        Assert.Equal(before + 4000, UserService.Instance.Cache.Get<UserStruct>().Resource.Gold);
        Assert.True(game.Sees(TextId.Present013));

        game.Tap(TextId.Present003);
        game.WaitUntilIdle();
        // The list now holds the gold received a moment ago and the stone opened beforehand; the
        // officer, still unopened, must not appear.
        Assert.Equal(
            [Items.Gold, Items.Stone],
            box.PresentObjects.Select(row => row.PresentInfo.PresentItems.ListData[0].ItemId)
        );
        Assert.All(box.PresentObjects, row => Assert.False(row.GetButton.SceneObject.ActiveSelf));
        game.Tap(box.PresentObjects[0]);
        game.WaitFor("Received on");
        Assert.False(game.CanTap("DetailReceive"));
        game.Picture("PresentView.received");

        game.Escape();
        game.WaitUntilClosed<PresentView>();
        // Of the three presents only the officer is left with OpenedAt at 0, which shows that
        // receiving the gold did not open its neighbour.
        Assert.Equal(1, game.Inspect(player => player.Presents.Count(present => present.OpenedAt == 0)));
    }

    [Fact]
    public void ReceivingEverythingSellsADuplicateTankAndLeavesAnEmptyBox()
    {
        // The tank is one the account already holds, so receiving it pays out military currency,
        // while the stones beside it are credited as they are.
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                Send(player, Items.Tank(HeldTank), 1, ago: TimeSpan.FromHours(5));
                Send(player, Items.Stone, 50, ago: TimeSpan.FromHours(1));
            }
        );
        var box = Open(game);
        var notes = game.Inspect(player => player.MilitaryCurrency);
        var stones = game.Inspect(player => player.Stone);

        game.Tap("ReceiveAll");
        // The price is not written into the test: it is the growth of the server's balance, and
        // the band must then name that same sum. The check for more than zero keeps a missing sale
        // from passing as a sale for 0.
        var sale = game.Inspect(player => player.MilitaryCurrency) - notes;
        Assert.True(sale > 0);
        game.WaitFor(Wording(TextId.Popup041, sale));
        Assert.Equal(stones + 50, game.Inspect(player => player.Stone));

        // The band has to go first; only then is the text of the empty box awaited and the
        // receive-all button checked.
        game.TapBandAway();
        game.WaitFor(TextId.Present007);
        Assert.Empty(box.PresentObjects);
        Assert.False(game.CanTap("ReceiveAll"));
        Assert.True(game.Sees(Wording(TextId.Present006, 0, 200)));
        game.Picture("PresentView.empty");
    }

    [Fact]
    public void APresentThatFindsNoRoomStaysWithItsDetailsAndTheReasonIsShown()
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // Fills every officer place with a character not yet held, so that the officer
                // sent next finds none free.
                while (player.Officers.Count < player.OfficerCapacity)
                    player.AddOfficer(
                        player.World.Officers.Keys.First(id =>
                            player.Officers.TrueForAll(held => held.CharacterId != id)
                        )
                    );
                // The id is chosen after the filling, so it differs from all officers now held and
                // the refusal can only come from the lack of a place.
                Send(
                    player,
                    Items.Officer(
                        player.World.Officers.Keys.First(id =>
                            player.Officers.TrueForAll(held => held.CharacterId != id)
                        )
                    ),
                    1,
                    ago: TimeSpan.FromMinutes(5)
                );
            }
        );
        var box = Open(game);
        var row = box.PresentObjects.Single();

        game.Tap("Receive", row);
        game.WaitFor(TextId.Present017);
        game.TapBandAway();
        game.WaitUntilIdle();
        // The very same row object must still be there; a list rebuilt with an equal row would
        // fail here.
        Assert.Same(row, box.PresentObjects.Single());
        Assert.True(game.Sees(Wording(TextId.Present006, 1, 200)));

        // The refused present can still be opened, and its detail offers the receive button again.
        game.Tap(row);
        game.WaitFor(HeldDescription);
        Assert.True(game.CanTap("DetailReceive"));
    }

    /// <summary>
    /// With the gold storages full a gold present is refused from its row, from the detail and among all the others,
    /// and each time it says so, keeps its row and waits on in the box.
    /// </summary>
    [Fact]
    public void APresentRefusedForWantOfRoomSaysSoEachTimeAndWaitsOn()
    {
        // Four presents with room for just one: the stone fits, while the officer and both lots of
        // gold do not. A single refusal is tried first on the newest gold, then all four are
        // received together.
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                FillTheGoldStorages(player);
                // The dormitory must be full before NewOfficer picks the id below, otherwise the
                // filling could add that same officer and the present would be a duplicate.
                FillDormitory(player);
                Send(player, Items.Stone, 10, ago: TimeSpan.FromHours(3));
                Send(player, Items.Officer(NewOfficer(player)), 1, ago: TimeSpan.FromHours(2));
                Send(player, Items.Gold, 500, ago: TimeSpan.FromHours(1));
                Send(player, Items.Gold, 800, ago: TimeSpan.FromMinutes(5));
            }
        );
        var box = Open(game);
        // The newest present comes first, so this is the 800 gold sent five minutes ago, not the
        // 500.
        var gold = box.PresentObjects[0];

        game.Tap("Receive", gold);
        Assert.Equal([TextId.Present017], TapThroughBands(game));
        AssertWaiting(game, box, gold, 4);

        game.Tap(gold);
        game.WaitFor(HeldDescription);
        game.Tap("DetailReceive");
        game.WaitFor(TextId.Present017);
        game.Picture("PresentView.refused");
        Assert.Equal([TextId.Present017], TapThroughBands(game));
        AssertWaiting(game, box, gold, 4);
        // A refusal from the detail also ends the detail: its receive button can no longer be
        // tapped, although the row is still there.
        Assert.False(game.CanTap("DetailReceive"));

        var stones = game.Inspect(player => player.Stone);
        game.Tap("ReceiveAll");
        // One band for each refused present, so the officer and the two lots of gold give three;
        // the stone gives none and is credited. Four waiting less one received leaves the three
        // counted below.
        Assert.Equal([TextId.Present017, TextId.Present017, TextId.Present017], TapThroughBands(game));
        Assert.Equal(stones + 10, game.Inspect(player => player.Stone));
        Assert.Equal(3, box.PresentObjects.Count);
        Assert.True(game.Sees(Wording(TextId.Present006, 3, 200)));
        Assert.Equal(3, game.Inspect(player => player.Presents.Count(present => present.OpenedAt == 0)));
        Assert.True(game.CanTap("ReceiveAll"));
    }

    /// <summary>
    /// A receive that finds no room, clicked twice in quick succession as a double click: the second click comes as the
    /// refusal fades in and does not take it away, so it stands to be read, and a tap once it is read does take it away.
    /// The present keeps its row and waits on in the box.
    /// </summary>
    [Theory]
    [InlineData("the row's Receive")]
    [InlineData("the detail's Receive")]
    [InlineData("Receive all")]
    public void ARefusalStandsToBeReadThroughTheSecondClickOfADoubleClick(string control)
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                FillTheGoldStorages(player);
                Send(player, Items.Gold, 1400, ago: TimeSpan.FromMinutes(5));
            }
        );
        var box = Open(game);
        var gold = box.PresentObjects.Single();
        if (control == "the detail's Receive")
        {
            game.Tap(gold);
            game.WaitFor(HeldDescription);
        }
        // The point on the screen is worked out once, before the first tap, so that the second tap
        // lands on the same spot even when a band has come up over the button.
        var at = control switch
        {
            "the row's Receive" => game.Reach(gold.GetButton),
            "the detail's Receive" => game.Reach("DetailReceive"),
            _ => game.Reach("ReceiveAll"),
        };

        game.TapAt(at);
        // A few frames only, so that the second tap comes while the refusal is still fading in.
        game.Step(3);
        game.TapAt(at);
        game.Pass(1);
        // No band gives null, which the next line reports with the control's name; two bands at
        // once would throw here.
        var band = Bands().SingleOrDefault();
        Assert.True(band != null, $"A second after a double click on {control}, no refusal was up.");
        Assert.Equal(TextId.Present017, band.GetComponentInChildren<CustomText>()!.TextId);
        Assert.True(band.GetComponent<CanvasGroup>()!.Alpha > 0.9f, $"{control}: the refusal is faint");
        // The control's name becomes part of the picture's name: "the row's Receive" turns into
        // "the-row-receive".
        game.Picture($"PresentView.double-click.{control.Replace("'s", "").Replace(' ', '-').ToLowerInvariant()}", 0);

        game.Tap("PopupKiller");
        // The variable is never assigned again, so this comes true only because a destroyed
        // component compares equal to null.
        game.WaitUntil(() => band == null);
        game.WaitUntilIdle();
        Assert.Empty(Bands());
        AssertWaiting(game, box, box.PresentObjects.Single(), 1);
    }

    /// <summary>
    /// Waits for each band in turn and dismisses it with a tap, as a player reads them, and gives their text ids; two
    /// bands are never up at once.
    /// </summary>
    private static List<string> TapThroughBands(Journey game)
    {
        var shown = new List<string>();
        game.WaitUntil(() => Bands().Any());
        do
        {
            var up = Assert.Single(Bands());
            shown.Add(up.GetComponentInChildren<CustomText>()!.TextId ?? "");
            game.TapBandAway();
            game.WaitUntil(() => up == null);
            // The next band comes in the frame after the last has gone.
            game.Step(3);
        } while (Bands().Any());
        game.WaitUntilIdle();
        return shown;
    }

    /// <summary>
    /// The scene is searched anew whenever the result is enumerated, so callers must call this
    /// again, not keep it, and hidden or disabled bands do not count.
    /// </summary>
    private static IEnumerable<PopupBlackBand> Bands() =>
        Scenes.FindComponents<PopupBlackBand>().Where(band => band.IsActiveAndEnabled);

    /// <summary>The refused present keeps its own row, the count stands and the server still holds it unopened.</summary>
    private static void AssertWaiting(Journey game, PresentView box, PresentObject row, int count)
    {
        Assert.Contains(row, box.PresentObjects);
        Assert.Equal(count, box.PresentObjects.Count);
        Assert.True(game.Sees(Wording(TextId.Present006, count, 200)));
        // The present is looked up by its id, as its place in the server's list may differ from
        // its place in the box.
        var id = row.PresentInfo.UserPresentId;
        Assert.Equal(0, game.Inspect(player => player.Presents.Single(present => present.Id == id).OpenedAt));
    }

    private static void FillDormitory(Player player)
    {
        while (player.Officers.Count < player.OfficerCapacity)
            player.AddOfficer(NewOfficer(player));
    }

    /// <summary>
    /// The first character of the game's data that the player does not hold. It throws when he
    /// holds them all.
    /// </summary>
    private static int NewOfficer(Player player) =>
        player.World.Officers.Keys.First(id => player.Officers.TrueForAll(held => held.CharacterId != id));

    /// <summary>
    /// Waits until the box is idle before handing it over, because callers read its rows straight
    /// away.
    /// </summary>
    private static PresentView Open(Journey game)
    {
        game.Tap("HomeLabel010");
        var box = game.WaitFor<PresentView>();
        game.WaitUntilIdle();
        return box;
    }

    /// <summary>
    /// The present is sent as of now and then replaced by a copy with an earlier time, in seconds:
    /// 125 minutes make it 7500 seconds older. It works on the last entry, so nothing may be added
    /// between the two lines.
    /// </summary>
    private static void Send(Player player, int itemId, int quantity, TimeSpan ago)
    {
        player.SendPresent(HeldTitle, HeldDescription, itemId, quantity);
        player.Presents[^1] = player.Presents[^1] with { ObtainedAt = player.Now - (long)ago.TotalSeconds };
    }

    /// <summary>
    /// Picks the row's age by its ending, "ago", and throws if no text of the row has it.
    /// </summary>
    private static string TimeOf(PresentObject row) =>
        row.GetComponentsInChildren<CustomText>().Select(text => text.Text).First(text => text.EndsWith("ago"));

    /// <summary>
    /// Takes the expected words from the same language service as the client, so the tests follow
    /// the wording when it changes.
    /// </summary>
    private static string Wording(string textId, params object[] parameters) =>
        LanguageService.Instance.Text(textId, parameters);

    /// <summary>
    /// Raises gold to the storage limit and leaves oil and metal alone, so that any gold present is
    /// refused for want of room.
    /// </summary>
    private static void FillTheGoldStorages(Player player) =>
        player.Resource = new ResourceStruct(player.Resource.Oil, player.Resource.Metal, player.ResourceMax.Gold);
}
