/*
 * Fights the stages of the first three areas with two accounts' decks, turns the outcomes into
 * text rows and compares them with a stored table. DeckOf reads a deck from the local server,
 * Fight plays one battle and returns its figures, and Read parses a finished row back into numbers
 * for the checks on the difficulty curve. One Battlefield serves the whole run, one fight after
 * another. Fight, Read and the table share the row format, so it has to change in all three
 * together.
 */
using System.Globalization;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Battlefield;

namespace Vardok.Client.Tests;

/// <summary>
/// How the ready accounts' attack decks fare in the campaign, fought headless as a player fights: the whole deck sent
/// in at the stage's own entry, every skill fired once it is charged. A change of balance shows here as a changed row.
/// </summary>
public sealed class CampaignBalanceTests
{
    /// <summary>
    /// Stage, then stars, destruction and tanks lost for the newcomer's deck and for the mid-game one's: the first
    /// stages are easy, the first area's last ones cost tanks and want a better deck, the second area wants the
    /// researched and produced tanks of the mid-game.
    /// </summary>
    private static readonly string[] Expected =
    [
        "1-01 | 3 100% 0 | 3 100% 0",
        "1-02 | 3 100% 0 | 3 100% 0",
        "1-03 | 3 100% 0 | 3 100% 0",
        "1-04 | 3 100% 0 | 3 100% 0",
        "1-05 | 3 100% 0 | 3 100% 0",
        "1-06 | 3 100% 1 | 3 100% 0",
        "1-07 | 3 100% 3 | 3 100% 0",
        "1-08 | 3 100% 8 | 3 100% 1",
        "1-09 | 1 34% 13 | 3 100% 1",
        "1-10 | 1 41% 13 | 3 100% 1",
        "2-01 | 2 67% 13 | 3 100% 1",
        "2-02 | 0 24% 13 | 3 100% 0",
        "2-03 | 0 35% 13 | 3 100% 1",
        "2-04 | 0 23% 13 | 3 100% 4",
        "2-05 | 0 28% 13 | 3 100% 8",
        "2-06 | 1 28% 13 | 3 100% 4",
        "2-07 | 0 18% 13 | 3 100% 10",
        "2-08 | 0 22% 13 | 3 100% 7",
        "2-09 | 0 3% 13 | 3 100% 10",
        "2-10 | 0 4% 13 | 3 100% 11",
        "3-01 | 1 29% 12 | 3 100% 10",
        "3-02 | 0 15% 13 | 3 100% 8",
        "3-03 | 0 19% 13 | 3 100% 10",
        "3-04 | 0 0% 13 | 3 100% 13",
        "3-05 | 0 34% 13 | 3 100% 7",
        "3-06 | 0 17% 13 | 3 100% 10",
        "3-07 | 0 34% 13 | 3 100% 21",
        "3-08 | 0 12% 13 | 3 100% 10",
        "3-09 | 0 3% 13 | 3 100% 26",
        "3-10 | 0 0% 13 | 2 74% 30",
    ];

    [Fact]
    public void TheCampaignRampsFromEasyStagesToOnesThatWantResearchAndProduction()
    {
        using var field = new Battlefield();
        UserService.Instance.UserData.SkillCutinEnable = false;
        // Both decks are read once, before the first fight, so the same records go into each
        // stage.
        var decks = new[] { Account.Newcomer, Account.MidGame }.Select(account => DeckOf(field, account)).ToArray();
        var rows = field
            .World.Stages.Where(stage => stage.Master.AreaId <= 3)
            .Select(stage =>
                $"{stage.Master.AreaId}-{stage.Master.Number:D2}"
                + string.Concat(decks.Select(deck => $" | {Fight(field, stage, deck)}"))
            )
            .ToList();
        // Printed before the comparison, so a failing run still shows the whole new table.
        Console.WriteLine(string.Join('\n', rows));
        Assert.Equal(Expected, rows);

        // These rows already equal the stored table, so the checks below test the table itself:
        // pasting in new rows does not pass unless the difficulty still ramps.
        var fights = rows.Select(Read).ToArray();
        // The slices count on ten stages an area, in order; the third area is checked by its rows
        // alone.
        var (firstArea, secondArea) = (fights[..10], fights[10..20]);
        Assert.All(firstArea[..5], stage => Assert.Equal((3, 0), (stage.Newcomer.Stars, stage.Newcomer.Lost)));
        Assert.All(
            firstArea[^3..],
            stage => Assert.True(stage.Newcomer.Lost >= 5, "the end of the first area costs tanks")
        );
        Assert.Contains(firstArea[^3..], stage => stage.Newcomer.Stars < 3);
        Assert.All(secondArea, stage => Assert.True(stage.Newcomer.Stars < 3 && stage.MidGame.Stars == 3));
        // With the stored rows this is 7 + 10 + 11 = 28 tanks against 3 * (1 + 1 + 1) = 9.
        Assert.True(
            secondArea[^3..].Sum(stage => stage.MidGame.Lost) > 3 * firstArea[^3..].Sum(stage => stage.MidGame.Lost)
        );
    }

    private static (Result Newcomer, Result MidGame) Read(string row)
    {
        // For "1-08 | 3 100% 8 | 3 100% 1" the stage name is dropped and the first deck splits
        // into 3, 100% and 8, which gives (3, 8); the destruction at index 1 is not kept.
        var decks = row.Split(" | ")[1..].Select(deck => deck.Split(' ')).ToArray();
        return (Of(decks[0]), Of(decks[1]));

        static Result Of(string[] figures) =>
            new(
                int.Parse(figures[0], CultureInfo.InvariantCulture),
                int.Parse(figures[2], CultureInfo.InvariantCulture)
            );
    }

    private record struct Result(int Stars, int Lost);

    private static (UserVardokStruct[] Tanks, UserCharacterStruct?[] Officers) DeckOf(
        Battlefield field,
        Account account
    )
    {
        var userId = field.Game.Server.Transact(transaction => Credentials.TestAccount(transaction, (long)account));
        return field.Game.Server.Inspect(
            userId,
            player =>
            {
                // Empty slots and tanks without units are left out before the two arrays are
                // built, so a tank and its officer share an index. A slot without an officer
                // yields null, which keeps the arrays the same length.
                var slots = player
                    .AttackDecks[player.ActiveAttackDeckIndex]
                    .Where(slot => slot.TankId != 0 && player.Tank(slot.TankId).Unit > 0)
                    .ToList();
                return (
                    slots.Select(slot => player.Record(player.Tank(slot.TankId))).ToArray(),
                    slots
                        .Select(slot => slot.OfficerId == 0 ? null : player.Record(player.Officer(slot.OfficerId)))
                        .ToArray()
                );
            }
        );
    }

    private static string Fight(
        Battlefield field,
        LocalServer.Stage stage,
        (UserVardokStruct[] Tanks, UserCharacterStruct?[] Officers) deck
    )
    {
        field.Start(field.BaseOf(stage), deck.Tanks, crew: new(deck.Officers));
        SkillButton[] buttons = [.. Hud.UnitIcons.Select(card => card!.GetComponentInChildren<SkillButton>()!)];
        var fired = new int[deck.Tanks.Length];
        // Set before the deployment so that steps taken during it count too. The handler holds
        // this battle's buttons, which is why it is cleared after the loop.
        field.OnStep = () => FireWhatIsCharged(buttons, fired);
        field.DeployAll(seed: 1, stage.EntryCells());
        ReplayManager.Instance.Mode = ReplayManager.ReplayMode.None;
        while (!Director.IsEnded())
            field.Game.Step();
        field.OnStep = null;
        var lost = Tanks.Count(tank => tank.BattleGroup == BattleManager.BattleGroup.Attacker && tank.Hp == 0);
        // DestroyRate is a fraction: 0.34 prints as 34%, rounded to a whole number, so a tiny
        // shift in destruction can leave the row unchanged.
        return $"{Director.Star} {Director.DestroyRate * 100:F0}% {lost}";
    }
}
