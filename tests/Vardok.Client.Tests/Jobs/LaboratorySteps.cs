using Vardok.Client.Tests.Units;
using Vardok.Client.View;
using Vardok.Client.View.BluePrint;
using Vardok.Client.View.Home;
using Vardok.Client.View.Laboratory;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

/// <summary>What a player does in the laboratory and at the show of a blueprint.</summary>
public static class LaboratorySteps
{
    /// <summary>Every tank there is in the hangar, so that any blueprint is a duplicate, and no officer in the laboratory.</summary>
    public static void HoldEveryTankWithTheLaboratoryFree(LocalServer.Player player)
    {
        foreach (var tank in player.World.Tanks.Keys.Where(id => player.Tanks.TrueForAll(held => held.VardokId != id)))
            player.AddTank(tank, 1);
        player.Seats.RemoveAll(seat => player.Building(seat.BuildingId).Type == BuildingTypeId.Laboratory);
    }

    extension(Journey game)
    {
        public LaboratoryView OpenLaboratory()
        {
            game.WaitFor<HomeView>();
            game.OpenMenu(BuildingTypeId.Laboratory);
            game.Tap(game.Find<MenuItemLaboratory>().ResearchButton);
            return game.WaitFor<LaboratoryView>();
        }

        /// <summary>Whether such a component is on screen.</summary>
        public bool IsShown<T>()
            where T : Component => Scenes.FindComponents<T>().Any(part => part.SceneObject.ActiveInHierarchy);

        public void SeatOfficer(int seat, int characterId)
        {
            var lab = game.Find<LaboratoryView>();
            game.Tap(lab.CharacterSlots[seat].ClickButton);
            game.Tap(game.OfficerCell(characterId).SelectButton);
            game.WaitUntil(() => lab.CharacterSlots[seat].UserCharacter?.CharacterId == characterId);
            game.Step(3);
            game.WaitUntilIdle();
        }

        /// <summary>Pays stones to finish the running research and waits for its show.</summary>
        public BluePrintView SkipResearch()
        {
            game.Tap(game.Find<LaboratoryView>().SkipButton);
            game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());
            return game.WaitFor<BluePrintView>();
        }

        /// <summary>Waits for the result panel and until the show takes a tap, puts away a sale notice and taps the show closed.</summary>
        public void TapThroughBlueprint()
        {
            var show = game.WaitFor<BluePrintView>();
            game.Find<BluePrintResult>();
            game.WaitUntil(() => show.CanSkip);
            if (game.CanTap("PopupKiller"))
                game.TapBandAway();
            game.Tap("Continue");
            game.WaitUntilClosed<BluePrintView>();
        }
    }
}
