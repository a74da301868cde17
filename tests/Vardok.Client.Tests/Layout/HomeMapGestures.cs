using Vardok.Client.View;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

/// <summary>What a player does to the home map, in cells.</summary>
internal static class HomeMapGestures
{
    public static IEnumerable<Building> OnMap(BuildingTypeId type) =>
        MapManager.Instance.BuildingList.Where(building => building.Data.BuildingTypeId == type);

    public static Building? At(int x, int y) => MapManager.Instance.GetMapObjet(new CellPosition(x, y));

    public static Vector3 Ground(int x, int y) => MapManager.GetPosition(new CellPosition(x, y));

    /// <summary>The triangles on show, merged or not; a ghost or a lost joint changes the number.</summary>
    public static int DrawnTriangles() =>
        MapManager.Instance.GetComponentsInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.TriangleCount ?? 0);

    extension(Journey game)
    {
        public void LookAt(Vector3 point)
        {
            game.Find<HomeUI>().SetLookAt(point);
            game.Step();
        }

        public void TapCell(int x, int y) => game.Tap(Ground(x, y));

        /// <summary>Drags a selected building by its origin cell to that cell.</summary>
        public void Carry(Building building, int x, int y)
        {
            game.Grab(MapManager.GetPosition(building));
            game.DropAt(Ground(x, y));
        }

        /// <summary>Presses and nudges the pointer, so that the drag begins at that point however fast it goes on.</summary>
        public void Grab(Vector3 point)
        {
            game.Press(game.Reach(point));
            Input.Feed.MoveMouse(Input.MousePosition + new Vector2(9, 0));
            game.Step();
        }

        public void DropAt(Vector3 point)
        {
            game.MoveTo(Sight.ScreenPointOf(point));
            game.Step(2);
            game.Release();
        }

        /// <summary>Every building's place as the server has stored it.</summary>
        public List<(long Id, int X, int Y, int Angle)> StoredLayout() =>
            game.Inspect(player => player.Buildings.Select(one => (one.Id, one.X, one.Y, one.Angle)).Order().ToList());
    }

    public static List<(long Id, int X, int Y, int Angle)> ShownLayout() =>
        [
            .. MapManager
                .Instance.BuildingList.Select(one =>
                    (
                        one.Data.UserBuildingId,
                        MapManager.GetCellPosition(one).IdxX,
                        MapManager.GetCellPosition(one).IdxY,
                        one.Data.TargetAngle
                    )
                )
                .Order(),
        ];
}
