/*
 * Checks which edits to attack and defence decks the server accepts, by sending slot changes and
 * comparing the status and the deck that comes back. The first test runs faulty edits against one
 * deck that must stay unchanged throughout; the second follows a single deck through a refusal,
 * the tutorial's exception and a later edit.
 */
namespace Vardok.LocalServer.Tests;

public sealed class DeckTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnUnsoundDeckIsRefusedAndAnsweredAsItStands()
    {
        var client = server.Login(Account.MidGame);
        // Seats the last officer in a building, which makes it the officer at work in the final
        // case.
        client.Arrange(player => player.Seats.Add(new Seat(player.Buildings[0].Id, 3, player.Officers[^1].Id)));
        // Serves both as the source of tanks and officers already in use and as the state that
        // each refusal must answer with.
        var slots = client.Inspect(player => player.AttackDeckRecord(0).Slots);
        var (defender, worker) = client.Inspect(player => (player.DefenseDecks[0][0], player.Officers[^1].Id));
        (string Fault, int Deck, int Slot, long Tank, long Officer)[] cases =
        [
            ("no such deck", 4, 1, 0, 0),
            ("no such slot", 0, -1, 0, 0),
            ("no leader's tank", 0, 0, 0, slots[0].UserCharacterId),
            ("no leader", 0, 0, slots[0].UserVardokId, 0),
            ("a foreign tank", 0, 1, 987654, 0),
            ("a foreign officer", 0, 1, 0, 987654),
            ("a tank twice", 0, 1, slots[2].UserVardokId, 0),
            ("an officer twice", 0, 1, 0, slots[2].UserCharacterId),
            ("a defender", 0, 1, defender, 0),
            ("an officer at work", 0, 1, 0, worker),
        ];
        Assert.All(
            cases,
            edit =>
            {
                var answer = client.Send(
                    UserAttackDeckStruct.SetFactory(
                        edit.Deck,
                        [new(0, edit.Deck, edit.Slot, edit.Tank, edit.Officer, 0)]
                    )
                );
                Assert.NotEqual(StatusCode.Ok, answer.StatusCode);
                // The recorded slots belong to deck 0, so the answer for deck 4 has nothing to be
                // compared with.
                if (edit.Deck == 0)
                    Assert.Equal(
                        slots.Select(slot => slot.UserVardokId),
                        answer.Slots.Select(slot => slot.UserVardokId)
                    );
            }
        );

        // The reverse of the defender case above: a tank in the attack deck cannot defend as well.
        Assert.NotEqual(StatusCode.Ok, client.Send(Defend(0, slots[1].UserVardokId)).StatusCode);
        Assert.Equal(StatusCode.NoUnlock, client.Send(Defend(5, 0)).StatusCode);
        Assert.Equal(StatusCode.NoUnlock, server.Login().Send(Defend(0, 0)).StatusCode);

        static UserDefenseDeckStruct Defend(int slot, long tankId) =>
            UserDefenseDeckStruct.SetFactory(0, [new(0, 0, slot, tankId, 0, 0)]);
    }

    [Fact]
    public void OnlyATutorialMayExceedTheCostAndSuchADeckCanStillBeEdited()
    {
        var client = server.Login();
        client.Arrange(player => player.AddTank(305, 1));
        // The added tank is taken to be the last in the list, so this has to follow AddTank
        // directly.
        var giant = client.Inspect(player => player.Tanks[^1].Id);
        List<UserAttackDeckSlotStruct> change = [new(0, 0, 2, giant, 0, 0)];

        Assert.NotEqual(StatusCode.Ok, client.Send(UserAttackDeckStruct.SetFactory(0, change)).StatusCode);
        // The very change just refused passes as a tutorial request. The swap after it keeps the
        // same tanks, so the deck is still over the cost when the ordinary request accepts it.
        var slots = client.Ok(UserAttackDeckStruct.TutorialSetFactory(0, change)).Slots;
        (slots[0].UserVardokId, slots[2].UserVardokId) = (giant, slots[0].UserVardokId);
        // Both slots are sent together, since moving the giant alone would leave it in two places.
        Assert.Equal(giant, client.Ok(UserAttackDeckStruct.SetFactory(0, [slots[0], slots[2]])).Slots[0].UserVardokId);
        Assert.Equal(StatusCode.NoUnlock, client.Send(UserAttackDeckStruct.SetFactory(0, [new(0, 3)])).StatusCode);
    }
}
