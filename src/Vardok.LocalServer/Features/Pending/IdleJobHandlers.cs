namespace Vardok.LocalServer;

/// <summary>What the home map asks about factories and the laboratory, where no job can be running.</summary>
internal static class IdleJobHandlers
{
    [Handles(FactoryCheckStructRequestCode.Check)]
    private static FactoryCheckStruct Check(Request request, FactoryCheckStruct _) =>
        new(request.Player.UserId) { Completes = [] };

    [Handles(StructRequestCode.Get)]
    private static FactoryStruct GetFactory(Request request, FactoryStruct asked) =>
        new(request.Player.Building(asked.UserBuildingId).Id) { Statuses = [] };

    [Handles(StructRequestCode.Get)]
    private static LaboratoryStruct GetLaboratory(Request request, LaboratoryStruct asked) =>
        new(request.Player.Building(asked.UserBuildingId).Id);
}
