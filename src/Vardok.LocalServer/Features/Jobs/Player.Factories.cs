/*
 * Dates the units in the factories' queues, taking into account a boost that multiplies the pace
 * while it lasts. An order keeps its work in seconds at normal pace and, apart from that, its end
 * time. Rescheduling turns the running unit's remaining time into work with WorkIn, applies the
 * change and converts the summed work back into time with SecondsFor. Deliver then removes the
 * finished units that TryToStock can place.
 */
namespace Vardok.LocalServer;

/// <summary>The factories' queues; each factory builds one unit at a time.</summary>
public sealed partial class Player
{
    private const int BoostBonus = SharedConfig.FactoryBoostRate - 1;

    public List<OwnedBuilding> Factories =>
        Buildings.FindAll(building => building is { Type: BuildingTypeId.Factory, Level: > 0 });

    public int UnitsOnOrder(OwnedTank tank) =>
        Factories.Sum(factory => factory.Orders.Count(order => order.TankId == tank.Id));

    /// <summary>Makes a change to a factory's queue or pace and dates the unfinished units anew.</summary>
    public void Rescheduling(OwnedBuilding factory, Action change)
    {
        // All three values are taken before the change, which may alter the queue or the boost
        // they depend on. Orders are compared by reference because two units with equal values are
        // equal as records.
        var finished = factory
            .Orders.FindAll(order => order.EndTime <= Now)
            .ToHashSet(ReferenceEqualityComparer.Instance);
        var running = factory.Orders.Find(order => order.EndTime > Now);
        var rest = running is null ? 0 : WorkIn(factory, running.EndTime - Now);
        change();

        long work = 0;
        foreach (var order in factory.Orders.Where(order => !finished.Contains(order)))
        {
            work += ReferenceEquals(order, running) ? rest : order.Seconds;
            order.EndTime = Now + SecondsFor(factory, work);
        }
    }

    /// <summary>Moves the factory's finished units into the hangars, as far as there is room, and counts them.</summary>
    public int Deliver(OwnedBuilding factory) =>
        factory.Orders.RemoveAll(order => order.EndTime <= Now && TryToStock(order));

    public FactoryStruct FactoryRecord(OwnedBuilding factory) =>
        new(factory.Id)
        {
            Slots =
            [
                .. OpeningLevels(factory, master => master.VardokProductionLine)
                    .Select((level, index) => new FactorySlotStruct(index) { NeedBuildingLevel = level }),
            ],
            Statuses = factory.Orders.ConvertAll(order => new FactoryStatusStruct(
                order.TankId,
                order.Seconds,
                order.EndTime
            )),
            HangarVacancy = HangarVacancy,
            StartDate = factory.Orders is [var first, ..] ? first.EndTime - first.Seconds : 0,
        };

    private bool TryToStock(FactoryOrder order)
    {
        var tank = Tank(order.TankId);
        if (HangarVacancy < 1 || tank.Unit >= SharedConfig.MaxVardokUnit)
            return false;
        tank.Unit++;
        return true;
    }

    private long BoostLeft(OwnedBuilding factory) => Math.Max(0, factory.BoostEnd - Now);

    private long WorkIn(OwnedBuilding factory, long seconds) =>
        seconds + BoostBonus * Math.Min(seconds, BoostLeft(factory));

    /// <summary>
    /// Reverses WorkIn. At a rate of 2 with 30 boosted seconds left, 100 seconds hold 130 of work,
    /// and 130 of work takes 130 - min(65, 30) = 100 seconds.
    /// </summary>
    private long SecondsFor(OwnedBuilding factory, long work) =>
        work - BoostBonus * Math.Min(work / SharedConfig.FactoryBoostRate, BoostLeft(factory));
}
