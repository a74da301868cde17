namespace Vardok.LocalServer;

/// <summary>The base that a new player attacks in the first run; it stands outside the campaign.</summary>
public sealed partial class World
{
    public const int TutorialStageId = 10000001;

    /// <summary>A small base without guns, which one tank takes with its officer's help.</summary>
    public Stage TutorialStage =>
        field ??= TutorialStageFrom(
            new SingleBattleStageStruct
            {
                StageId = TutorialStageId,
                Name = "StageName000",
                AreaId = 1,
                Number = 0,
                TerrainModel = "Terrain_01",
                Type = 1,
                Level = 1,
                Cost = 0,
                Resource = new(),
                Gift = new(),
            }
        );

    private Stage TutorialStageFrom(SingleBattleStageStruct master)
    {
        var stage = new Stage(master, ReadMap("stages/tutorial"));
        master.HeadquartersLevel = stage.Map.HeadquartersLevel;
        Check(stage);
        return stage;
    }
}
