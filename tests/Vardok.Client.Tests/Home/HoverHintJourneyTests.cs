/*
 * Rests the mouse on wordless figures in the shop and the deck screen and checks that their hints
 * appear after HoverHint.RestSeconds and go when it moves on. Waits are given as multiples of that
 * constant, so the tests follow a change to it.
 */
using Vardok.Client.Tests.Units;
using Vardok.Client.View;

namespace Vardok.Client.Tests.Home;

public sealed class HoverHintJourneyTests
{
    [Fact]
    public void AFigureWithoutWordsIsNamedWhileTheMouseRestsOnItAndNoLonger()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.Tap("Shop");
        var shop = game.WaitFor<HomeShopView>();
        var notes = HintIn(shop.CommonHeader, "HoverHint007");
        var notesName = Sight.Wording("HoverHint007");
        Assert.False(game.Sees(notesName));
        game.MoveTo(game.Reach(notes));
        // Half the rest time shows nothing; the full one added below makes one and a half, which
        // must.
        game.Pass(HoverHint.RestSeconds / 2);
        Assert.False(game.Sees(notesName), "passing over a figure shows nothing yet");
        game.Pass(HoverHint.RestSeconds);
        Assert.True(game.Sees(notesName));
        game.Picture("HomeShopView.Hint");
        game.MoveTo(game.Reach(shop.CommonHeader.CloseButton!));
        game.Pass(HoverHint.RestSeconds * 2);
        Assert.False(game.Sees(notesName));
        game.Tap(shop.CommonHeader.CloseButton!);
        game.WaitUntilClosed<HomeShopView>();

        var deck = game.OpenDecks();
        // Without a text there would be no hint to read, so the lock is confirmed before the mouse
        // goes there.
        Assert.True(
            deck.DefenseDeckButton.GetComponent<HoverHint>()!.TextId is not null,
            "the newcomer has no defence base"
        );
        RestOn(game, deck.DefenseDeckButton.GetComponent<HoverHint>()!);
        Assert.True(game.Sees("HoverHint009"));
        game.Picture("DeckEditView.LockedHint");

        var slot = deck.DeckSlotList[0].VardokSlot;
        var tank = slot.UserVardok!;
        RestOn(game, slot.GetComponentInChildren<HoverHint>()!);
        // The expected wording is filled with the tank's own present and largest unit counts.
        Assert.True(game.Sees(LanguageService.Instance.Text("HoverHint008", tank.Unit, tank.MaxUnit)));
        game.Picture("DeckEditView.StockHint");
    }

    /// <summary>
    /// Exactly one hint under the screen may carry the text, or Single throws.
    /// </summary>
    private static HoverHint HintIn(Component screen, string textId) =>
        screen.GetComponentsInChildren<HoverHint>().Single(hint => hint.TextId == textId);

    private static void RestOn(Journey game, HoverHint hint)
    {
        game.MoveTo(Sight.ScreenPointOf(hint.Transform));
        game.Pass(HoverHint.RestSeconds * 2);
    }
}
