namespace Vardok.LocalServer.Tests;

/// <summary>What a stage's finish is held to: the officers' skills that make a deck strike harder or more often count
/// in full, so that a deck fighting with them is never cut.</summary>
public sealed class FirepowerTests
{
    private const int FirstStage = 10010001;
    private const double Seconds = 60;

    private const int LowersArmour = 20101011;
    private const int BurnsOn = 20101015;
    private const int GivesAUnitBack = 20101007;

    [Fact]
    public void AnOfficersSkillCountsForAllThatItLetsTheDeckDeal()
    {
        using var server = new TestServer();
        var client = server.Login(Account.MidGame);
        var battleId = client.Ok(SingleBattleStartStruct.StartFactory(FirstStage, 0, null)).BattleId;
        var start = client.Ok(BattleStartInfoStruct.GetFactory(battleId));
        var officers = start
            .AttackDeck.Slots.Select(slot =>
                start.Characters.ListData.Find(officer => officer.UserCharacterId == slot.UserCharacterId)
            )
            .OfType<UserCharacterStruct>()
            .Take(3)
            .ToList();
        Assert.Equal(3, officers.Count);
        var sallies = FoughtBattle.Sallies(start);

        double AtBest(params int[] skills)
        {
            foreach (var (officer, index) in officers.Select((officer, index) => (officer, index)))
                officer.Skill = index < skills.Length ? TestServer.World.ActiveSkills[skills[index]].First() : new();
            return new Firepower(TestServer.World, start, FinishCheck.TargetsOf(TestServer.World.FindStage(FirstStage)!)).AtBest(sallies, Seconds);
        }

        var plain = AtBest();
        var skill = (int id) => TestServer.World.ActiveSkills[id].First();

        // Armour lowered by a third and more makes every hit take as much more; three such officers leave none.
        Assert.Equal(plain / (1 - skill(LowersArmour).Arm / 10000.0), AtBest(LowersArmour), 6);
        Assert.Equal(double.PositiveInfinity, AtBest(LowersArmour, LowersArmour, LowersArmour));

        // A burning strike hits once as it falls, once more as it starts to burn and then every second it burns.
        var burning = skill(BurnsOn);
        var uses = Math.Floor(0.5 + Seconds / burning.IntervalSecond);
        Assert.Equal(plain + uses * (2 + burning.EffectTime / 1000) * burning.Damage, AtBest(BurnsOn), 6);

        // A unit given back sets out again.
        Assert.True(AtBest(GivesAUnitBack) > plain);
    }
}
