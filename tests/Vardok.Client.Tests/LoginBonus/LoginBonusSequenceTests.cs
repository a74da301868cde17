/*
 * Feeds hand-made bonus lists straight to the login bonus screen, without a login, to check its
 * order of steps and its texts. Bonus builds a list entry of three days for a panel name, and each
 * test adds a LoginBonusView for its cases one after another. For every panel the sequence is the
 * same: wait for EndPanelAnim, tap to stamp, wait for EndShowGetItem, tap to go on. A case must
 * end with the screen closed before the next one opens its own.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Events;

/// <summary>The screen closes itself, with its callback, whatever it is given.</summary>
public sealed class LoginBonusSequenceTests
{
    /// <summary>
    /// The name "Nowhere" stands for a bonus whose panel does not exist. Alone it must behave like
    /// an empty list, and in front of "Daily" it must not hold that one up.
    /// </summary>
    [Fact]
    public void NothingToShowClosesAtOnceAndABonusWithoutAPanelIsPassedOver()
    {
        using var game = Journey.Backstage();
        (string[] Panels, int Shown)[] cases =
        [
            ([], 0),
            (["Nowhere"], 0),
            (["Nowhere", "Daily"], 1),
            (["Daily", "Beginner"], 2),
        ];

        foreach (var (panels, shown) in cases)
        {
            // Built afresh for each case, because the screen takes entries out of the list it is
            // given.
            var list = new UserLoginBonusList { ListData = [.. panels.Select(Bonus)] };
            var closed = 0;
            ViewService.Instance.AddView(
                new LoginBonusView.Context { UserLoginBonusList = list, OnClose = () => closed++ }
            );
            // Runs once per panel that really appears. With none, nobody taps, and the screen has
            // to close on its own.
            for (var panel = 0; panel < shown; panel++)
            {
                var view = game.WaitFor<LoginBonusView>();
                game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndPanelAnim);
                game.Tap("LoginBonusTouch");
                game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndShowGetItem);
                game.Tap("LoginBonusTouch");
            }
            // The callback is counted, not just noted, so a second call seen by then would fail
            // the wait.
            game.WaitUntil(() => closed == 1 && !game.IsOpen<LoginBonusView>());
            // Panels that were shown are gone from the list and those passed over remain. For
            // "Nowhere" and "Daily" that is 2 - 1 = 1 entry left.
            Assert.Equal(panels.Length - shown, list.ListData.Count);
        }
    }

    [Fact]
    public void TheSecondWordNamesTwoGoodsWithTheTotalAndTheBeginnersLastDaySaysGoodbye()
    {
        using var game = Journey.Backstage();
        // Words one good with its quantity. The name is itself a text id, so it is looked up
        // first.
        string Goods(string name, int quantity) => Wording(TextId.Login008, Wording(name), quantity);
        (string Panel, int Day, string[] Names, string Expected, string Value)[] cases =
        [
            (
                "Daily",
                2,
                ["ItemName6000003", "ItemName6000001", "ItemName6000002"],
                Wording(
                    TextId.Login007,
                    Wording(TextId.Login001, 2),
                    600,
                    Goods("ItemName6000003", 100),
                    Goods("ItemName6000001", 200)
                ),
                Wording(TextId.Login006, 600)
            ),
            ("Beginner", 2, ["ItemName6000003"], Wording(TextId.Login023), Wording(TextId.Login006, 100)),
            ("Beginner", 3, ["ItemName6000003"], Wording(TextId.Login025), Wording(TextId.Login006, 100)),
        ];

        // In the first case three goods of 100, 200 and 300 give the total of 600, yet the
        // sentence names only the first two. For the beginner, day 2 of three gets the usual text
        // and day 3, the last, the farewell.
        foreach (var (panel, day, names, expected, value) in cases)
        {
            var bonus = Bonus(panel);
            bonus.UserLoginDayCount = day;
            // All three days get the same goods, so the expected value holds whichever day the
            // case makes today.
            foreach (var entry in bonus.LoginBonusList.ListData)
                entry.Bonus.ListData =
                [
                    .. names.Select(
                        (name, index) => new PresentGoodsStruct { ItemName = name, ItemQuantity = 100 * (index + 1) }
                    ),
                ];
            // No OnClose is given here, so the screen must also close without a callback.
            ViewService.Instance.AddView(
                new LoginBonusView.Context { UserLoginBonusList = new() { ListData = [bonus] } }
            );
            var view = game.WaitFor<LoginBonusView>();
            game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndPanelAnim);
            // The value is on show before the tap; the expected sentence appears only after it.
            Assert.True(game.Sees(value));
            game.Tap("LoginBonusTouch");
            game.WaitFor(expected);
            game.WaitUntil(() => view.State == LoginBonusView.ShowingState.EndShowGetItem);
            game.Tap("LoginBonusTouch");
            game.WaitUntilClosed<LoginBonusView>();
        }
    }

    /// <summary>
    /// Looks texts up in the language the screen uses, so only ids and parameters are compared.
    /// </summary>
    private static string Wording(string textId, params object[] parameters) =>
        LanguageService.Instance.Text(textId, parameters);

    /// <summary>
    /// Any name but "Beginner" gives a daily bonus, including "Nowhere", so there only the panel
    /// name is at odds. Day 2 is today unless a test changes it, and its icon path leads nowhere:
    /// the sequence has to survive a picture that cannot be loaded.
    /// </summary>
    private static UserLoginBonusStruct Bonus(string panel) =>
        new(1)
        {
            LoginBonusType = panel == "Beginner" ? LoginBonusType.Beginner : LoginBonusType.Daily,
            EventPanel = panel,
            TextEventPeriod = TextId.Login015,
            UserLoginDayCount = 2,
            LoginBonusList = new()
            {
                ListData =
                [
                    .. Enumerable
                        .Range(1, 3)
                        .Select(day => new LoginBonusStruct
                        {
                            LoginCount = day,
                            LoginBonusFrameId = LoginBonusFrameId.Black,
                            LoginBonusIcon = day == 2 ? "No/Such/Picture.png" : "UI/icon_gold.png",
                            Bonus = new()
                            {
                                ListData =
                                [
                                    new PresentGoodsStruct { ItemName = "ItemName6000003", ItemQuantity = 100 * day },
                                ],
                            },
                        }),
                ],
            },
        };
}
