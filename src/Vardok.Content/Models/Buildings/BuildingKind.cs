/*
 * Reads the table of building kinds into records, whose type and role then decide how a building
 * is treated and whose TopLevel bounds the grade its model is built from.
 */
using System.Globalization;
using Vardok.Structs.Config;

namespace Vardok.Content.Models;

/// <summary>One kind of building as the table of kinds describes it.</summary>
public sealed record BuildingKind(BuildingTypeId Type, BuildingRoleTypeId Role, string Model, int Size, int TopLevel)
{
    public bool IsObstacle => Role is BuildingRoleTypeId.Forest or BuildingRoleTypeId.Obstacle;
    public bool IsTrain => Type is BuildingTypeId.FreightTrain or BuildingTypeId.RailwayGun;
    public bool FliesColours => Type is BuildingTypeId.Headquarters or BuildingTypeId.DefenseBase;
    public string Folder => $"Buildings/{(IsObstacle ? "Obstacles" : "Facilities")}/{Model}";

    public static List<BuildingKind> ReadAll(ContentFolder content) =>
        Rosters.Read(
            content,
            "building-kinds",
            cell => new BuildingKind(
                Enum.Parse<BuildingTypeId>(cell("BuildingTypeId")),
                Enum.Parse<BuildingRoleTypeId>(cell("RoleTypeId")),
                cell("Model"),
                int.Parse(cell("Size"), CultureInfo.InvariantCulture),
                int.Parse(cell("TopLevel"), CultureInfo.InvariantCulture)
            )
        );

    /// <summary>
    /// The level is clamped to 1..TopLevel, so with a TopLevel of 5 a level of 0 gives 1 and 9
    /// gives 5. TopLevel must be at least 1, or Math.Clamp throws.
    /// </summary>
    public Grade GradeAt(int level, bool hostile = false) => new(Math.Clamp(level, 1, TopLevel), TopLevel, hostile);
}
