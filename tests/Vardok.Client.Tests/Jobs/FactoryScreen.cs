using Vardok.Client.View;
using Vardok.Client.View.Factory;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Jobs;

/// <summary>The steps that the factory's journeys share.</summary>
internal static class FactoryScreen
{
    extension(Journey game)
    {
        public FactoryView OpenFactory()
        {
            game.OpenMenu(BuildingTypeId.Factory);
            game.Tap("BuildingMenuLabel012");
            var view = game.WaitFor<FactoryView>();
            game.WaitUntilIdle();
            return view;
        }

        /// <summary>Taps the open floor between the lines and the tank list.</summary>
        public void TapBehindTheLines(FactoryView view)
        {
            var area = (RectTransform)Sight.Named("CloseMenu").First();
            game.TapAt((area.ScreenCenter + view.BottomFrame.RectTransform.ScreenCenter) / 2);
        }

        public void Order(UserVardokStruct tank)
        {
            var cell = game.Find<VardokListObjectBehaviour>(shown =>
                shown.UserVardok?.UserVardokId == tank.UserVardokId && shown.SceneObject.ActiveInHierarchy
            );
            game.Tap(cell.SelectButton);
            game.WaitUntilIdle();
        }
    }

    /// <summary>The tank list's cells from left to right.</summary>
    public static VardokListObjectBehaviour[] ShownCells(this FactoryView view) =>
        [
            .. view
                .BottomFrame.GetList<VardokList>()!
                .ListObjects.Where(cell => cell.SceneObject.ActiveInHierarchy)
                .OrderBy(cell => cell.Transform.Position.X),
        ];

    /// <summary>Each line's tank kind and its units on order, the running line first.</summary>
    public static (int VardokId, int Units)[] Lines(this FactoryView view) =>
        [
            .. view
                .ProductionPanels.Where(panel => panel.SceneObject.ActiveInHierarchy && panel.UserVardok != null)
                .Select(panel => (panel.UserVardok!.VardokId, panel.ProductonStock)),
        ];
}
