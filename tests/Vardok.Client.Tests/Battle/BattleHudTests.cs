/*
 * Plays the battle's controls as a user would, by taps, drags and presses, and checks both what
 * the screen shows and what the battle records. A fresh SkillRange per test supplies the
 * Battlefield and the Journey, and statically imported helpers such as Card, Charge and Fire reach
 * the cards. A test starts a battle or builds a card, acts on it, then lets frames pass before it
 * checks, since an order may take effect some steps after the tap.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Battlefield;
using static Vardok.Client.Tests.SkillRange;

namespace Vardok.Client.Tests;

public sealed class BattleHudTests : IDisposable
{
    private readonly SkillRange range = new();

    private Battlefield Field => range.Field;

    private Journey Game => range.Game;

    private static int[] Deployed => Director.BattleData.EntryCount;

    public void Dispose() => range.Dispose();

    private static string CountOn(int slot) => Card(slot).VardokRoot.GetComponentInChildren<CustomText>()!.Text;

    [Fact]
    public void TapsDeployOneTankEachAndTheSelectionMovesOn()
    {
        // Slot 1 is empty and slot 2 has no units, so after slot 0's two units the selection must
        // skip to slot 3.
        Field.Start(range.Base(), [Few(2), null!, Few(0), Few(1)], crew: new());
        var commands = 0;
        Hud.OnCommand.AddListener(_ => commands++);
        Field.LookAt(At(26, 33), 0.3f);

        Game.Tap(Tower.Transform.Position);
        Assert.Empty(Tanks);
        Game.Tap(At(22, 33));
        Game.WaitUntil(() => CountOn(0) == "×1");

        // A tap beside a tank is pushed a cell clear of it.
        var beside = Tanks[0].Transform.Position + new Vector3(0.08f, 0, 0);
        Game.Tap(beside);
        Game.Step(2);
        // The tap lay 0.08 from the first tank's centre; the push adds a further 0.25, so the new
        // tank stands about 0.33 away.
        Assert.Equal(beside.X + 0.25f, Tanks[1].Transform.Position.X, 0.03f);
        Assert.True(Card(3).VardokToggle.IsOn);

        Game.Tap(At(22, 37));
        // This tap finds the units spent: 2 + 1 tanks are out, and no fourth command is raised.
        Game.Tap(At(22, 29));
        Game.Step(2);
        Assert.Equal([2, 0, 0, 1], Deployed);
        Assert.Equal(3, commands);

        // Tanks[2] is the one slot 3 sent. Both cards have spent their units, so the difference
        // left is that slot 0 still has tanks standing.
        Director.SetDamageHp(new DirectDamage(null), null, Tanks[2], 0, 1);
        Game.Step(2);
        Assert.Equal((true, false), (Card(0).Interactable, Card(3).Interactable));

        UserVardokStruct Few(int count) => Field.Tank(201, tank => (tank.Spd, tank.Unit) = (1, count));
    }

    [Fact]
    public void ATapThatDeploysNothingSaysWhyAndLightsTheZoneWhenItFellOutside()
    {
        // Speed 0 keeps the tanks where they land, so the later taps can be measured from the
        // first one.
        Field.Start(range.Base(), [Field.Tank(201, tank => (tank.Spd, tank.Unit) = (0, 3))], crew: new());
        Field.LookAt(At(26, 33), 0.3f);
        var zone = MapManager.Instance.EntryPlane.GetComponentInChildren<MeshRenderer>()!;

        Game.Tap(Tower.Transform.Position);
        Game.Pass(0.2f);
        Assert.True(Game.Sees("BattleHudLabel017") && zone.Tint != Color.White);
        Game.Picture("BattleView-DeployRefused", settleSeconds: 0);
        Game.Pass(1);
        Assert.Equal(Color.White, zone.Tint);

        Game.Tap(At(22, 33));
        Game.WaitUntil(() => Tanks.Count == 1);

        // Only a tap on the very middle of a tank is not pushed clear of it, and no click can be sure to land there
        // at every window shape: a tap pushed clear of one tank onto the next one is refused wherever it lands.
        var first = Tanks[0].Transform.Position;
        Game.Tap(first + new Vector3(0.08f, 0, 0));
        Game.WaitUntil(() => Tanks.Count == 2);
        Game.Pass(2);
        // A push of 0.25 takes this tap to 0.31 from the first tank, just 0.02 from the second one
        // at 0.33. It is refused for being on a tank, not for lying outside the zone, so the other
        // label shows and no unit is spent.
        Game.Tap(first + new Vector3(0.06f, 0, 0));
        Game.Pass(0.2f);
        Assert.True(Game.Sees("BattleHudLabel018") && !Game.Sees("BattleHudLabel017"));
        Assert.Equal([2], Deployed);
    }

    [Fact]
    public void ACommandWaitsOutAPauseAndBlocksASecondOne()
    {
        range.Start([HotLoads]);
        var (deploy, skill) = (
            Card(0).GetComponentInChildren<VardokButton>()!,
            Card(0).GetComponentInChildren<SkillButton>()!
        );
        var friend = range.Friend.Transform.Position;
        Assert.False(deploy.Exec(friend));
        Assert.False(skill.Exec(friend));

        Director.Pause(true, true, false);
        // One order of a kind can wait at a time: the second is turned down even at another point,
        // while the deployment and the skill wait side by side.
        Assert.Equal((true, false), (deploy.Exec(At(10, 10)), deploy.Exec(At(10, 20))));
        Assert.Equal((true, false), (Fire(0, friend), Fire(0, friend)));
        Game.Pass(1);
        Assert.Equal([1], Deployed);

        Director.Pause(false, true, false);
        // One step after the pause is enough for both waiting orders: the friend and the new tank
        // make 2, and the gauge is empty.
        Game.Step();
        Assert.Equal([2], Deployed);
        Assert.Equal(0, Card(0).SkillGauge.Value);
    }

    [Fact]
    public void AnArmedSkillIsDraggedOntoItsTargetAndFiresAfterItsCutIn()
    {
        UserService.Instance.UserData.SkillCutinEnable = true;
        range.Start([Barrage]);
        Field.LookAt(At(24, 38), 0.3f);
        Assert.False(Card(0).CanSkillUse());
        Charge(0);
        Game.Tap(Card(0).SkillToggle);
        Game.Step(2);
        Assert.Equal(2, MapManager.Instance.SkillTarget.Targets.Count);

        Game.Tap(At(24, 38));
        Game.WaitFor("BattleHudLabel008");
        Game.Drag(At(24, 38), Tower.Transform.Position);
        Game.Tap(At(24, 38));
        Game.Step(2);
        // A battle still running shows that neither the drag nor the tap beside the tower fired
        // the skill, which would have brought up its cut-in.
        Assert.False(Director.IsPause());

        Game.Tap(Tower.Transform.Position);
        Game.WaitFor<SkillCutinView>();
        var time = Director.BattleTime;
        Game.WaitUntilClosed<SkillCutinView>();
        Assert.Equal(time, Director.BattleTime, 0.1f);
        Assert.Equal(Tower.MaxHp, Tower.Hp);

        // Taken before the delivery, during which the camera draws back by more than 1; two
        // seconds later it must be near this distance again.
        var distance = CameraService.Instance.GetDist();
        Game.Pass(DeliverySeconds);
        Assert.Equal(450, Tower.MaxHp - Tower.Hp);
        Assert.Empty(MapManager.Instance.SkillTarget.Targets);
        Assert.True(CameraService.Instance.GetDist() > distance + 1);
        Game.Pass(2);
        Assert.Equal(distance, CameraService.Instance.GetDist(), 0.5f);
    }

    [Fact]
    public void ReinforcementsFlyBackToTheirCard()
    {
        range.Start([Reinforcements]);
        var stock = Director.BattleData.AttackVardoks[0]!.MaxUnit;
        Hud.UpdateEntry(0);
        Field.LookAt(range.Friend.Transform.Position, 0.3f);
        Charge(0);
        Game.Tap(Card(0).SkillToggle);
        Game.WaitFor("BattleHudLabel003");
        Game.Tap(range.Friend.Transform.Position);

        Game.Find<UnitRecoverEffect>();
        Game.Picture("UnitRecoverEffect.Flight", 0.35f);
        Game.Picture("UnitRecoverEffect", 0.6f);
        // The unit is still in flight, so the card must not count it yet; the friend in the field
        // accounts for the one missing.
        Assert.Equal($"×{stock - 1}", CountOn(0));
        Game.WaitUntil(() => CountOn(0) == $"×{stock}", seconds: 2);
    }

    [Fact]
    public void ADisplayCardCanBeFilledAndCleared()
    {
        var card = UnitIcon.Build();
        Scenes.Active.Add(card.SceneObject);

        // Five units against a maximum of three must show as ×3.
        Game.Run(card.Setup(Field.Tank(201, tank => (tank.Unit, tank.MaxUnit) = (5, 3)), Field.Officer(HotLoads)));
        Assert.Equal("×3", card.VardokRoot.GetComponentInChildren<CustomText>()!.Text);
        Assert.Equal(0.5f, card.SkillGauge.Value);
        // Even a full gauge leaves the skill unusable on a card that stands outside the battle.
        card.SkillGauge.Value = 1;
        card.UpdateSkillUse();
        Assert.False(card.CanSkillUse());

        Game.Run(card.Setup(null, (UserCharacterStruct?)null));
        Assert.Equal(0, card.SkillGauge.Value);
        Assert.False(card.IsLoaded || card.CharaImage.Image.Enabled || card.ConditionEnable || card.Interactable);
    }

    [Fact]
    public void CutInsQueueWhileTheBattleStandsStill()
    {
        range.Start([HotLoads]);
        var (cutins, officer) = (Director.BattleCutinController, Director.BattleData.AttackCharacters[0]!);
        List<string> ended = [];
        var time = Director.BattleTime;

        cutins.Cutin(new SkillCutinView.Context { chara = officer }, () => ended.Add("skill"));
        cutins.Cutin(new DamageCutinView.Context { chara = officer }, () => ended.Add("damage"));
        Game.WaitUntil(() => !cutins.IsCutin, seconds: 5);

        Assert.Equal(["skill", "damage"], ended);
        Assert.Equal(time, Director.BattleTime);
        Assert.False(Director.IsPause());
    }

    [Fact]
    public void EveryPassiveSkillIsPresentedOnceAndStrengthensTheTanks()
    {
        range.Start([HotLoads]);
        var plain = range.Friend;

        // The last one is unknown to the client, and must not hold up the start.
        foreach (var skill in Field.World.PassiveSkills.Values.Append(new SkillStruct(7, 1)))
        {
            var ends = 0;
            ViewService.Instance.AddView(new PassiveSkillView.Context { Skill = skill, OnEnd = () => ends++ });
            if (skill.Name is not null)
            {
                Game.WaitFor(skill.Name);
                Game.WaitFor(skill.Description);
            }
            // Runs on past the end, so that a second call of OnEnd would be counted.
            Game.Pass(3);
            Assert.Equal(1, ends);

            // Set before the deployment, because the new tank is compared with the friend, who was
            // deployed without a passive skill. Bonuses are in ten-thousandths: 1500 gives 1 +
            // 0.15 = 1.15 times.
            Director.BattleData.PassiveSkill = skill;
            var tank = Deploy(0, At(4, 2 * Tanks.Count));
            Assert.Equal(1 + skill.Pow / 10000f, tank.Power / plain.Power, 0.001f);
            Assert.Equal(1 + skill.Arm / 10000f, tank.MaxHp / plain.MaxHp, 0.001f);
        }
    }

    [Theory]
    [InlineData(PlatformType.Android, 2, 1)]
    [InlineData(PlatformType.WebGl, 1, 2)]
    public void TheSpeedButtonIsHeldOnAPhoneAndClickedOnAComputer(PlatformType edition, int whileHeld, int afterwards)
    {
        ConfigService.Config.PlatformType = edition;
        range.Start([HotLoads]);
        Assert.Equal(edition == PlatformType.Android, Game.Sees("Hold for ×2"));

        Game.Press(Game.Reach("PlaySpeed"));
        // On the phone a press doubles the steps until the release; on the computer the press
        // changes nothing yet, and the click completed by the release switches to 2.
        Assert.Equal(whileHeld, StepsInAFrame());
        Game.Release();
        Assert.Equal(afterwards, StepsInAFrame());

        // Once the end is requested, a press gives single speed, even on the computer, where
        // double speed was still on.
        Director.RequestEnd(true);
        Game.Step(2);
        Game.Press(Game.Reach("PlaySpeed"));
        Assert.Equal(1, StepsInAFrame());

        int StepsInAFrame()
        {
            var frame = Frame;
            Game.Step();
            return Frame - frame;
        }
    }
}
