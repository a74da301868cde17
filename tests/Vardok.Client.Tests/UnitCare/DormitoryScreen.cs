using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.UnitCare;

/// <summary>The steps that the dormitory's journeys share.</summary>
internal static class DormitoryScreen
{
    extension(Journey game)
    {
        public DormitoryView OpenDormitory()
        {
            game.Tap("Menu");
            game.WaitFor<HomeMenuView>();
            game.Tap("HomeMenuLabel007");
            var view = game.WaitFor<DormitoryView>();
            game.WaitUntilIdle();
            return view;
        }

        /// <summary>Opens the dormitory from its building's menu on the home map.</summary>
        public DormitoryView OpenDormitoryBuilding()
        {
            game.OpenMenu(BuildingTypeId.Dormitory);
            game.Tap("BuildingMenuLabel004");
            var view = game.WaitFor<DormitoryView>();
            game.WaitUntilIdle();
            return view;
        }

        /// <summary>Taps the cell of the first officer in display order that matches, and gives his record.</summary>
        public UserCharacterStruct Select(DormitoryView view, Func<UserCharacterStruct, bool> match)
        {
            var cell = game.ShownCells(view).First(cell => match(cell.UserCharacter));
            if (cell.UserCharacter.UserCharacterId != view.ShownCharacter?.UserCharacterId)
                game.Tap(cell.SelectButton);
            game.WaitUntilIdle();
            Assert.Equal(cell.UserCharacter.UserCharacterId, view.ShownCharacter?.UserCharacterId);
            return view.ShownCharacter!;
        }

        /// <summary>The officers' cells from left to right.</summary>
        public CharacterListObjectBehaviour[] ShownCells(DormitoryView view) =>
            [
                .. view
                    .CharacterList.ListObjects.Where(cell => cell.SceneObject.ActiveInHierarchy)
                    .OrderBy(cell => cell.Transform.Position.X),
            ];

        public void ShowList(DormitoryView view, string tab)
        {
            game.Tap(tab);
            game.WaitUntilIdle();
        }

        /// <summary>Taps an item of the panel and waits until its slider page stands open.</summary>
        public void Choose(DormitoryView view, string item)
        {
            game.Tap(item);
            game.WaitUntil(() => view.DormitoryItemList.IsQuantitySelect);
        }

        /// <summary>Decides on the quantity, and agrees when the panel asks.</summary>
        public void Use(DormitoryView view, string decide = "Decide")
        {
            game.Tap(decide);
            game.WaitUntil(() => view.DormitoryItemList.Page == DormitoryItemList.itemSliderToConfirmAnimName);
            game.Step(8);
            game.Tap("Yes");
        }

        /// <summary>Leaves the slider page for the list.</summary>
        public void Back(DormitoryView view)
        {
            game.Tap(DialogText.Cancel);
            game.WaitUntil(() => view.DormitoryItemList.Page == DormitoryItemList.itemSliderToListAnimName);
            game.Step(8);
        }
    }
}

/// <summary>The steps that the hangar's journeys share.</summary>
internal static class HangarScreen
{
    extension(Journey game)
    {
        public HangarView OpenHangar()
        {
            game.Tap("Menu");
            game.WaitFor<HomeMenuView>();
            game.Tap("HomeMenuLabel006");
            var view = game.WaitFor<HangarView>();
            game.WaitUntilIdle();
            return view;
        }

        /// <summary>The hangar's cells from left to right.</summary>
        public VardokPanel[] Cells(HangarView view) =>
            [
                .. view
                    .VardokList.ListObjects.OfType<VardokPanel>()
                    .Where(cell => cell.SceneObject.ActiveInHierarchy)
                    .OrderBy(cell => cell.Transform.Position.X),
            ];
    }
}
