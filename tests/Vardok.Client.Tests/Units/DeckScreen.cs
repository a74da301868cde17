/*
 * Gives the deck journeys a common vocabulary: steps that tap through the screen, readings of what
 * it shows, and readings of what the server has stored. Both readings return kind ids in slot
 * order with 0 for empty, so a test can compare them directly. Most members extend Journey, while
 * those on Player prepare the account before login.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.Units;

/// <summary>The steps that the deck screen's journeys share; tanks and officers are named by their kinds' ids.</summary>
internal static class DeckScreen
{
    extension(Journey game)
    {
        // Waits for the view on each use, so it also works right after a relaunch or a tap that
        // opens the screen.
        public DeckEditView Deck => game.WaitFor<DeckEditView>();

        public DeckEditView OpenDecks()
        {
            game.WaitFor<HomeView>();
            game.Tap("HomeLabel003");
            return game.Deck;
        }

        public VardokListObjectBehaviour TankCell(int vardokId) =>
            game.Find<VardokListObjectBehaviour>(cell => cell.UserVardok.VardokId == vardokId);

        public CharacterListObjectBehaviour OfficerCell(int characterId) =>
            game.Find<CharacterListObjectBehaviour>(cell => cell.UserCharacter.CharacterId == characterId);

        // The slot must be tapped first, since it decides where the pick goes. This only starts
        // the comparison; the caller still has to confirm it.
        public void PickTank(int slot, int vardokId)
        {
            game.Tap(game.Deck.DeckSlotList[slot].VardokSlot);
            game.Tap(game.TankCell(vardokId).SelectButton);
        }

        public void PickOfficer(int slot, int characterId)
        {
            game.Tap(game.Deck.DeckSlotList[slot].CharacterSlot);
            game.Tap(game.OfficerCell(characterId).SelectButton);
        }

        // Waits until the dialog is gone and the game has settled, so that the caller can check
        // the outcome of the answer straight away.
        public void Reply(string button)
        {
            game.Tap(button, inside: game.WaitFor<ConfirmView>());
            game.WaitUntilClosed<ConfirmView>();
            game.Step(2);
            game.WaitUntilIdle();
        }

        // A locked row counts as 0, the same as an empty one.
        public int[] ShownTanks =>
            [.. game.Deck.DeckSlotList.Select(row => row.IsLock ? 0 : row.VardokSlot.UserVardok?.VardokId ?? 0)];

        // Decks store the ids of owned tanks, which are translated to kinds here; 0 is kept, as no
        // tank has to be looked up for it.
        public int[] StoredTanks(Func<Player, IEnumerable<long>> deck) =>
            game.Inspect(player => deck(player).Select(id => id == 0 ? 0 : player.Tank(id).VardokId).ToArray());

        public int[] StoredAttackers(int deckIndex = 0) =>
            game.StoredTanks(player => player.AttackDecks[deckIndex].Select(slot => slot.TankId));

        /// <summary>Collects the requests of one kind from now on.</summary>
        public List<T> Record<T>()
            where T : BaseVardokStruct
        {
            // The list is returned at once and keeps growing as requests arrive. Call this before
            // the action to be observed.
            List<T> requests = [];
            game.Server.Received += (_, record) => requests.AddRange(record is T wanted ? [wanted] : []);
            return requests;
        }
    }

    /// <summary>
    /// Takes the last text under the component, which is the figure when a caption comes before it.
    /// </summary>
    public static CustomText Figure(Component total) => total.GetComponentsInChildren<CustomText>()[^1];

    /// <summary>
    /// Fails if the player owns no tank of the kind or more than one entry of it, so a test cannot
    /// quietly work on the wrong one.
    /// </summary>
    public static OwnedTank TankOfKind(this Player player, int vardokId) =>
        player.Tanks.Single(tank => tank.VardokId == vardokId);

    public static OwnedOfficer OfficerOfKind(this Player player, int characterId) =>
        player.Officers.Single(officer => officer.CharacterId == characterId);

    /// <summary>Leaves the first attack deck with only its first slots filled.</summary>
    public static void KeepSlots(this Player player, int count)
    {
        // A count of 3 keeps slots 0 to 2 and clears tank and officer in the rest. Pass at least 1
        // to keep the leader.
        foreach (var slot in player.AttackDecks[0].Skip(count))
            (slot.TankId, slot.OfficerId) = (0, 0);
    }

    public static void Seat(this Player player, int characterId, BuildingTypeId building) =>
        player.Seats.Add(
            new Seat(player.Buildings.First(own => own.Type == building).Id, 0, player.OfficerOfKind(characterId).Id)
        );
}
