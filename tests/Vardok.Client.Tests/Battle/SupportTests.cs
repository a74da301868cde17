/*
 * Tests the help a player gets in battle: the supporter's tank, which enters and uses its skill
 * unbidden, and the support fire on the headquarters. A last test plays a full battle with
 * commands, skills and both kinds of support, then replays its uploaded log and compares tank
 * positions step by step. The tests share SkillRange for its tanks, base and skill shortcuts, but
 * start their own battles through Field.Start, so Friend and Guard stay unset here.
 */
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Battlefield;
using static Vardok.Client.Tests.SkillRange;

namespace Vardok.Client.Tests;

public sealed class SupportTests : IDisposable
{
    private readonly SkillRange range = new();

    private Battlefield Field => range.Field;

    private Journey Game => range.Game;

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(201, 10, Barrage)]
    [InlineData(501, 30, Breach)]
    [InlineData(301, 45, HotLoads)]
    public void ASupporterEntersInItsOwnTimeAndUsesItsSkill(int tankId, int seconds, int skillId)
    {
        var tank = range.Crawler(tankId);
        Field.Start(
            range.Base(),
            [range.Crawler(101), tank],
            crew: new(null, Field.Officer(skillId)) { HasSupporter = true }
        );

        // Nobody deploys the first tank, so the first one on the field must be the supporter's.
        // The limit of 50 seconds lies just above the latest entry, at 45.
        Game.WaitUntil(() => Tanks.Count > 0, seconds: 50);
        Assert.Equal(seconds, Director.BattleElapsedTime, 0.15f);
        Assert.Same(tank, Tanks[0].VardokData);

        // Each skill is known by the trace it leaves: a damaged tower, a damaged wall, or a
        // changed rate on a tank.
        Game.WaitUntil(() =>
            skillId switch
            {
                Barrage => Tower.Hp < Tower.MaxHp,
                Breach => Director.BattleObjectList.Exists(hit => hit is WallFacility && hit.Hp < hit.MaxHp),
                _ => Tanks.Exists(unit => unit.ChangeParameterRates.Count > 0),
            }
        );
        // The supporter's skill must not show up among the used skills, nor take the selection
        // from the player's first card.
        Assert.Empty(Director.UseSkills);
        Assert.True(Card(0).VardokToggle.IsOn);
    }

    [Theory]
    [InlineData(8, 38, 0, 41)]
    [InlineData(20, 8, 23, 0)]
    [InlineData(48, 4, 51, 65)]
    [InlineData(48, 40, 65, 43)]
    public void TheSupporterComesInOnALineWithTheHeadquarters(int x, int y, int entryX, int entryY)
    {
        // One entry coordinate is the headquarters' plus 3, the other lies on an edge, 0 or 65:
        // (8, 38) gives (0, 41). The edge need not be the nearest, as (48, 4) is entered from y =
        // 65.
        Field.Start(new([Field.Building(BuildingTypeId.Headquarters, x, y)]), [range.Crawler(101)], crew: new());

        Assert.Equal(new CellPosition(entryX, entryY), BattleSupporter.CalcEntryPosition());
    }

    [Fact]
    public void SupportFireHitsTheHeadquartersOnceHoweverOftenItIsClicked()
    {
        Field.Start(range.Base(), [range.Crawler(101)], crew: new() { Support = SupportStatus.Large });

        Field.LookAt(Headquarters.Transform.Position, 0.4f);
        SupportAttack.Instance.Show();
        Game.Picture("SupportAttack");

        var button = Game.Reach("SupportFire");
        // With the battle paused, both taps reach the button before the first can take effect in
        // battle time.
        Director.Pause(true, true, true);
        Game.TapAt(button);
        Game.TapAt(button);
        Director.Pause(false, true, true);
        Game.Picture("SupportAttack.Salvo", 0.93f);
        // The salvo has not landed at this picture; by the next one it has, and the loss must be
        // exactly one SupportPower.
        Assert.Equal(Headquarters.MaxHp, Headquarters.Hp);
        Game.Picture("SupportAttack.Hit", 0.5f);

        Assert.Equal(Crew.SupportPower, Headquarters.MaxHp - Headquarters.Hp);
        Assert.True(SupportAttack.Instance.IsUseSupportAttack);
        Director.RequestEnd(true);
        Field.Finish();
        Assert.Single(Field.Uploads.SelectMany(batch => batch), record => record.IsActionValid);
    }

    /// <summary>The battle is fought with cut-ins at normal speed, and watched without them at double speed.</summary>
    [Fact]
    public void AReplayRepeatsCommandsSkillsAndSupportStepForStep()
    {
        var enemy = Field.BaseOf(StrongestRival);
        int[] skills = [HotLoads, Firestorm, KnockoutGas, SignalFlare, Reinforcements, 20101019];
        // Seven tanks for six officers: the last slot is left for the supporter. The fourfold Arm
        // helps tanks live long enough for the skills aimed at them, as First below throws when no
        // attacker is left.
        Structs.UserVardokStruct[] deck =
        [
            .. ((int[])[105, 205, 305, 405, 505, 605, 204]).Select(id => Field.Tank(id, tank => tank.Arm *= 4)),
        ];
        var crew = new Crew([.. skills.Select(Field.Officer)]) { HasSupporter = true, Support = SupportStatus.Meduim };

        UserService.Instance.UserData.SkillCutinEnable = true;
        Field.Start(enemy, deck, crew: crew);
        var live = Watch();
        // Eighteen commands, three rounds over the six officers' cards, aimed at y = 20 to 37 and
        // seven steps apart.
        for (var slot = 0; slot < 3 * skills.Length; slot++)
        {
            Card(slot % skills.Length).GetComponentInChildren<VardokButton>()!.Exec(At(2, 20 + slot));
            Game.Step(7);
        }
        SupportAttack.Instance.OnSupportAttack();
        foreach (var slot in Enumerable.Range(0, skills.Length))
        {
            Game.Pass(6);
            // A skill for allies has to be aimed at a living tank of the attacker; the others go
            // to the tower.
            var onOwnTanks = crew.Officers[slot]!.Skill.TargetType == SkillTargetType.Ally;
            Fire(
                slot,
                onOwnTanks
                    ? Tanks
                        .First(unit => unit is { Hp: > 0, BattleGroup: BattleManager.BattleGroup.Attacker })
                        .Transform.Position
                    : Tower.Transform.Position
            );
        }
        Game.Pass(8);
        Director.RequestEnd(true);
        Field.Finish();
        var log = Field.Uploads.SelectMany(batch => batch).ToList();
        // Makes sure the log holds enough skills for the comparison to mean something.
        Assert.True(log.Count(record => record.Action?.ActionType == BattleReplayActionType.Skill) >= 5);

        UserService.Instance.UserData.SkillCutinEnable = false;
        Field.Start(enemy, deck, log, crew);
        var replay = Watch();
        Hud.ChangePlaySpeed();
        Field.Finish();

        // The last live step is left out, and the replay is cut to the same length because it may
        // run on. A replay that stops sooner still fails.
        Assert.Equal(live.Take(live.Count - 1), replay.Take(live.Count - 1));

        // Each call hooks up a new list in place of the former one. The frame number is part of
        // each entry, so a move that comes one frame late shows as a difference.
        List<string> Watch()
        {
            List<string> steps = [];
            Field.OnStep = () =>
                steps.Add($"{Frame}: {string.Join(' ', Tanks.Select(unit => unit.Transform.Position))}");
            return steps;
        }
    }
}
