/*
 * Plays a real client against the local server while a hook on the network damages the answers,
 * then checks that the game ends in the error popup or still takes input. One test sends three
 * fixed requests and damages whole frames; the other walks the table of openings and damages
 * single records inside a frame. Each case draws its choices from one random generator built from
 * its seed, so the order of the draws decides what a seed plays. The hook has to be set just
 * before the traffic it is meant to harm, since it acts on frames from that moment on.
 */
using Vardok.Client.Tests.Events;
using Vardok.Client.View;
using Vardok.Client.View.Events.GoldenWeek;
using Vardok.Client.View.Ranking;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;
using EventId = Vardok.Structs.Config.EventId;

namespace Vardok.Client.Tests.Faults;

/// <summary>The server's answers with a few characters changed, dropped or doubled inside the cipher.</summary>
public sealed class MutatedAnswerTests
{
    /// <summary>The most records that one case mutates.</summary>
    private const int MostMutated = 3;

    /// <summary>How many seeded cases to play; a longer search sets VARDOK_MUTATION_CASES.</summary>
    private static int Cases => TestSettings.Number("VARDOK_MUTATION_CASES") ?? 6;

    /// <summary>How many seeded cases each screen plays; a longer search sets VARDOK_SCREEN_MUTATION_CASES.</summary>
    private static int ScreenCases => TestSettings.Number("VARDOK_SCREEN_MUTATION_CASES") ?? 2;

    /// <summary>
    /// Each screen that asks the server for records of its own, how it is reached, and for those that the login
    /// brings, the kinds of record to mutate on the way.
    /// </summary>
    private static readonly Dictionary<string, Opening> Openings = new()
    {
        ["garage"] = new(Account.MidGame, _ => ViewService.Instance.ChangeView(new GarageView.Context())),
        ["hangar"] = new(
            Account.MidGame,
            game =>
                ViewService.Instance.AddView(
                    new HangarView.Context { UserBuildingId = BuildingOf(game, BuildingTypeId.Hangar) }
                )
        ),
        ["dormitory"] = new(Account.MidGame, _ => ViewService.Instance.AddView(new DormitoryView.Context())),
        ["tank book"] = new(Account.MidGame, _ => Book(DirectoryView.DirectoryType.Vardok)),
        ["officer book"] = new(Account.MidGame, _ => Book(DirectoryView.DirectoryType.Character)),
        ["profile"] = new(
            Account.MidGame,
            _ =>
                ViewService.Instance.AddView(
                    new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.PlayerProfile }
                )
        ),
        ["friends"] = new(Account.MidGame, _ => Communication(CommunicationMenuView.Tab.Friend)),
        ["alliance search"] = new(
            Account.MidGame,
            _ =>
                ViewService.Instance.AddView(
                    new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.SearchAlliance }
                )
        ),
        ["alliance"] = new(Account.AllianceLeader, _ => Communication(CommunicationMenuView.Tab.AllianceManagement)),
        ["other alliance"] = new(
            Account.MidGame,
            _ => ViewService.Instance.AddView(new OtherAllianceView.Context { AllianceId = 3 })
        ),
        ["chat"] = new(Account.AllianceLeader, _ => Communication(CommunicationMenuView.Tab.AllianceChat)),
        ["visit"] = new(Account.MidGame, _ => ViewService.Instance.ChangeView(new VisitView.Context { UserId = 1001 })),
        ["alliance battle"] = new(
            Account.AllianceLeader,
            _ => ViewService.Instance.ChangeView(new AllianceBattleMapView.Context())
        ),
        ["alliance battle support"] = new(
            Account.AllianceLeader,
            _ => Communication(CommunicationMenuView.Tab.Assistance)
        ),
        ["player rankings"] = new(Account.MidGame, _ => Rankings(RankingView.RankingTabType.PlayerRanking)),
        ["alliance rankings"] = new(Account.MidGame, _ => Rankings(RankingView.RankingTabType.AllianceRanking)),
        ["presents"] = new(
            Account.MidGame,
            _ => ViewService.Instance.AddView(new PresentView.Context()),
            Arrange: player =>
            {
                // Two presents of different kinds are sent while the title is still shown, so that
                // the box has records to mutate once the view is opened after the login.
                player.SendPresent("NoRoomPresent001", "NoRoomPresent002", Items.Gold, 1000);
                player.SendPresent("NoRoomPresent001", "NoRoomPresent002", Items.Officer(1023), 1);
            }
        ),
        ["missions"] = new(Account.MidGame, _ => ViewService.Instance.AddView(new MissionView.Context())),
        ["vote"] = new(
            Account.MidGame,
            _ => EventService.Instance.OpenEventView(EventId.Event20170714Influencer),
            Event: EventId.Event20170714Influencer
        ),
        ["golden week"] = new(
            Account.MidGame,
            _ => ViewService.Instance.AddView(new GoldenWeekEventView.Context()),
            Event: EventId.GoldenWeek
        ),
        ["battle challenge"] = new(
            Account.MidGame,
            _ => EventService.Instance.OpenEventView(EventId.BattleChallenge),
            Event: EventId.BattleChallenge
        ),
        ["login bonus"] = new(Account.Newcomer, AtLogin: [nameof(HomeStruct)]),
        ["events"] = new(
            Account.MidGame,
            AtLogin: [nameof(HomeStruct), nameof(UserEventMissionStatusStruct), nameof(UserGoldenWeekMissionStruct)],
            Event: EventId.GoldenWeek
        ),
        ["first run"] = new(
            Account.Stranger,
            AtLogin:
            [
                nameof(UserTutorialProgressList),
                nameof(TutorialUserDataCacheStruct),
                nameof(StartTutorialDataStruct),
            ]
        ),
        ["tutorials"] = new(
            Account.MidGame,
            AtLogin: [nameof(UserTutorialProgressList)],
            Arrange: player => player.StartTutorials()
        ),
    };

    public static TheoryData<string> Screens => [.. Openings.Keys];

    [Fact]
    public void AMutatedAnswerEndsInThePopupOrIsShruggedOffButNeverHangsOrCrashes()
    {
        // Seeds run upward from 1, so a longer search replays the shorter one's cases first and
        // then goes on. The loop stops at the first seed that fails.
        for (var seed = 1; seed <= Cases; seed++)
        {
            try
            {
                PlayOneCase(seed);
            }
            catch (Exception failure)
            {
                // The seed goes into the message because it is what is needed to play the same
                // choices again; the whole failure is kept as text behind it.
                throw new JourneyException($"The case with seed {seed} failed: {failure}");
            }
        }
    }

    [Theory, MemberData(nameof(Screens))]
    public void AScreenWhoseAnswersAreMutatedShowsThePopupOrCarriesOnButNeverHangsOrCrashes(string screen)
    {
        // The count is summed over the seeds because a single seed may skip each record it meets
        // by chance. Only a total of zero fails, as the screen would then have passed without
        // being tested at all.
        var mutated = 0;
        for (var seed = 1; seed <= ScreenCases; seed++)
        {
            try
            {
                mutated += PlayOneScreen(Openings[screen], seed);
            }
            catch (Exception failure)
            {
                throw new JourneyException($"The {screen} with seed {seed} failed: {failure}");
            }
        }
        Assert.True(mutated > 0, $"No record of the {screen} was mutated.");
    }

    private static void PlayOneCase(int seed)
    {
        // The same generator picks the frames and is handed on to the text mutation, so an added
        // or removed draw changes what follows it in the case.
        var chance = new System.Random(seed);
        using var game = Journey.Backstage(Account.MidGame);
        // Errors are allowed to be logged here and are judged afterwards in AssertPopupOrInput,
        // which accepts them only beside the popup.
        game.ExpectsErrors = true;
        var tampered = 0;
        game.Network.Tamper = frame =>
        {
            // The counter goes up for each frame seen, not for each one mutated. Frames one to
            // three each have an even chance of harm, and from the fourth on the first condition
            // holds and no number is drawn. A case may therefore mutate none, which this test
            // accepts.
            if (tampered++ >= 3 || chance.Next(2) == 0)
                return frame;
            // The frame is opened, its text mutated and then enciphered again with the same
            // compression, so that the damage gets past the cipher and reaches the code that reads
            // the JSON.
            var json = SerializeHelper.AESDecrypt(frame, isCompress: true);
            return SerializeHelper.AESCrypt(TextMutation.Mutate(json, chance), isCompress: true);
        };

        // The three requests are queued without waiting for their answers, so a damaged answer to
        // one can meet the others still under way. The pass that follows gives the client time to
        // recover or to give up.
        WebAPIService.Instance.SendAsync(UserDataCacheStruct.GetFactory());
        WebAPIService.Instance.SendAsync(PingStruct.GetFactory());
        WebAPIService.Instance.SendAsync(ShopList.GetFactory());
        game.Pass(Journey.Patience);

        AssertPopupOrInput(game);
    }

    /// <summary>Mutates records of the screen's answers, or of the login's, and looks at what is left; says how many.</summary>
    private static int PlayOneScreen(Opening opening, int seed)
    {
        var chance = new System.Random(seed);
        var mutated = new Counter();
        using var game = new Journey(opening.Account);
        // The event is set before the launch, so that the client's first contact with the server
        // already finds it running.
        if (opening.Event is { } eventId)
            game.Server.Settings.Event = $"{eventId}";
        game.Launch();
        game.WaitFor<TitleView>();
        if (opening.Arrange is not null)
            game.Arrange(opening.Arrange);
        // A screen of the login needs the hook in place before the title is tapped, and only the
        // named kinds are harmed. Any other screen first gets through a clean login, and the hook
        // comes on just before it is opened, with records of any kind open to harm.
        if (opening.AtLogin is { } kinds)
        {
            game.ExpectsErrors = true;
            game.Network.Tamper = Mutating(chance, kinds, mutated);
            game.Tap("TouchArea");
        }
        else
        {
            // With an event on, its news stands between the title and the base and has to be read
            // first; without one, a tap on the title is enough.
            if (opening.Event is null)
                game.TapTitle();
            else
                EventSteps.ReadNewsAfterTitle(game);
            game.TakeLoginBonuses();
            game.ExpectsErrors = true;
            game.Network.Tamper = Mutating(chance, kinds: null, mutated);
            // Open may be null only in rows that name AtLogin, and those took the other branch. A
            // new row needs one of the two.
            opening.Open!(game);
        }
        game.Pass(Journey.Patience);

        // A new event's news page holds the game until it is closed, as it does after any login.
        if (!ErrorService.Instance.IsShown && game.IsOpen<WebEventView>())
            EventSteps.ReadNews(game);
        AssertPopupOrInput(game);
        return mutated.Count;
    }

    /// <summary>What is left is either the popup or a game that takes input again, and an error only with the popup.</summary>
    private static void AssertPopupOrInput(Journey game)
    {
        // The popup alone satisfies both checks. Without it the client must be connected, with no
        // modal lock and no view change under way; a lock left behind by a lost answer, for
        // example, counts as a hang.
        var popup = ErrorService.Instance.IsShown;
        Assert.True(
            popup
                || (
                    WebAPIService.Instance.Connected
                    && !ModalService.Instance.IsLocked
                    && !ViewService.Instance.IsChangeView
                ),
            $"Neither the popup nor a game that takes input.\n{Sight.Describe()}"
        );
        // An error logged without the popup means that something broke unseen, so it fails even
        // when the game still takes input.
        Assert.True(popup || game.Errors.Count == 0, string.Join('\n', game.Errors));
    }

    /// <summary>
    /// Mutates a few records of the server's batches, of the named kinds or of any, each with an even chance, by their
    /// characters or by their values, and leaves the batches whole around them.
    /// </summary>
    private static Func<string, string> Mutating(System.Random chance, string[]? kinds, Counter mutated) =>
        frame =>
        {
            // Once the limit is reached, later frames pass through without being opened or written
            // anew.
            if (mutated.Count >= MostMutated)
                return frame;
            var batch = SerializeHelper.Deserialize<APIStructList>(frame, isEncryption: true, isCompress: true);
            foreach (var envelope in batch.ApiList)
            {
                // Only the last part of the dotted type name is kept, so that "A.B.HomeStruct"
                // matches nameof(HomeStruct). A record without a type gives null, which is in none
                // of the lists of kinds but is still open to harm when no list is given.
                var kind = envelope.DataType?.Split('.')[^1];
                // The limit is checked again for each record because one batch may hold more than
                // are left to mutate. The draw stands last, so records of other kinds use up no
                // random number and do not shift what a seed does to the wanted ones.
                if (mutated.Count >= MostMutated || (kinds is not null && !kinds.Contains(kind)) || chance.Next(2) == 0)
                    continue;
                envelope.DataStructString =
                    chance.Next(2) == 0
                        ? TextMutation.Mutate(envelope.DataStructString, chance)
                        : TextMutation.MutateValues(envelope.DataStructString, chance);
                mutated.Count++;
            }
            // The batch is written back with the same encryption and compression it was read with,
            // even when no record in it was touched.
            return SerializeHelper.Serialize(batch, isEncryption: true, isCompress: true);
        };

    private static long BuildingOf(Journey game, BuildingTypeId type) =>
        game.Inspect(player => player.FirstBuilding(type).Id);

    private static void Book(DirectoryView.DirectoryType type) =>
        ViewService.Instance.AddView(new DirectoryView.Context { DirectoryType = type });

    private static void Communication(CommunicationMenuView.Tab tab) =>
        ViewService.Instance.AddView(new CommunicationMenuView.Context { Open = true, FirstShowTab = tab });

    private static void Rankings(RankingView.RankingTabType tab) =>
        ViewService.Instance.AddView(new RankingView.Context { RankingTabType = tab });

    /// <summary>
    /// The hook runs long after Mutating has returned, and a lambda cannot capture a ref parameter.
    /// A shared object lets it count where PlayOneScreen can still read the total.
    /// </summary>
    private sealed class Counter
    {
        public int Count { get; set; }
    }

    /// <summary>Who plays a screen and how it is reached; or, for a screen of the login, the kinds of record it brings.</summary>
    private sealed record Opening(
        Account Account,
        Action<Journey>? Open = null,
        string[]? AtLogin = null,
        EventId? Event = null,
        Action<Player>? Arrange = null
    );
}
