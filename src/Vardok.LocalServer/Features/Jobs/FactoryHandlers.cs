/*
 * Handles requests about the queues of tank units in the player's factories. The handlers check
 * the request and settle metal or stones, while Player keeps the dates and the stock. Reserve and
 * Cancel change the orders inside Player.Rescheduling, because the units behind the change need
 * new end times. Check and Skip use Player.Deliver to move finished units into the hangars.
 */
namespace Vardok.LocalServer;

/// <summary>Ordering, cancelling, hurrying and collecting tanks.</summary>
internal static class FactoryHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static FactoryList GetFactories(Request request, FactoryList _) =>
        new() { ListData = request.Player.Factories.ConvertAll(request.Player.FactoryRecord) };

    [Handles(StructRequestCode.Get)]
    internal static FactoryStruct GetFactory(Request request, FactoryStruct asked) =>
        request.Player.FactoryRecord(request.Player.Workplace(asked.UserBuildingId, BuildingTypeId.Factory));

    [Handles(FactoryCheckStructRequestCode.Check)]
    internal static FactoryCheckStruct Check(Request request, FactoryCheckStruct _)
    {
        var player = request.Player;
        // Building this list does the delivering, for each factory; those that could deliver
        // nothing are left out of the answer afterwards.
        var delivered = player.Factories.ConvertAll(factory => new FactoryCompleteStruct(
            factory.Id,
            player.Deliver(factory)
        ));
        return new(player.UserId) { Completes = delivered.FindAll(factory => factory.Count > 0) };
    }

    /// <summary>The unit joins the line of its kind, ahead of the lines behind that.</summary>
    [Handles(FactoryReserveStructRequestCode.Reserve)]
    internal static FactoryReserveStruct Reserve(Request request, FactoryReserveStruct asked)
    {
        var player = request.Player;
        var factory = player.Workplace(asked.UserBuildingId, BuildingTypeId.Factory);
        var (master, tank, orders) = (player.MasterOf(factory), player.Tank(asked.UserVardokId), factory.Orders);
        // Counts the kinds of tank in the queue with the new unit included. With A, A and B queued
        // and two lines allowed, another A or B passes and a C is refused.
        var lines = orders.Select(order => order.TankId).Append(tank.Id).Distinct().Count();
        Refusal.Unless(lines <= master.VardokProductionLine, StatusCode.NoUnlock);
        // Units on order in all the player's factories count towards the limit, not just those
        // already in the hangars.
        Refusal.Unless(tank.Unit + player.UnitsOnOrder(tank) < SharedConfig.MaxVardokUnit);

        var record = player.Record(tank);
        var metal = FactoryHelper.CalcNeedMetal(record.ProductCost, master.VardokProductionCostRate);
        // The rate is in ten-thousandths: 600 seconds at 9000 become 540. The cast to long keeps
        // the product from overflowing an int, and a unit takes at least one second.
        var seconds = Math.Max(1, (long)record.ProductNeedTime * master.VardokProductionTimeRate / 10000);
        player.Charge(new ResourceStruct { Metal = metal });
        // Finished units still waiting for room are passed over, or the new one could land ahead
        // of the running unit. With A, A and B unfinished, a new A goes to index 2, before B;
        // without an unfinished A it goes to the end.
        var last = orders.FindLastIndex(order => order.TankId == tank.Id && order.EndTime > request.Now);
        player.Rescheduling(
            factory,
            () => orders.Insert(last < 0 ? orders.Count : last + 1, new(tank.Id, seconds, metal))
        );

        request.Send(player.FactoryRecord(factory));
        return new(factory.Id, tank.Id);
    }

    /// <summary>Takes back the last unit of the line and refunds what was paid for it.</summary>
    [Handles(FactoryCancelStructRequestCode.Cancel)]
    internal static FactoryCancelStruct Cancel(Request request, FactoryCancelStruct asked)
    {
        var player = request.Player;
        var factory = player.Workplace(asked.UserBuildingId, BuildingTypeId.Factory);
        var last = factory.Orders.FindLastIndex(order => order.TankId == asked.UserVardokId);
        Refusal.Unless(last >= 0, StatusCode.NoFactoryVardokCancel);

        // Uses the metal noted on the order, so the refund matches the payment even if the cost
        // has changed since. It has to be read before the order is removed.
        player.Store(new ResourceStruct { Metal = factory.Orders[last].Metal });
        player.Rescheduling(factory, () => factory.Orders.RemoveAt(last));

        request.Send(player.FactoryRecord(factory));
        return new(factory.Id, asked.UserVardokId);
    }

    /// <summary>No stones are taken for units that the hangars have no room for.</summary>
    [Handles(FactorySkipStructRequestCode.Skip)]
    internal static FactorySkipStruct Skip(Request request, FactorySkipStruct asked)
    {
        var player = request.Player;
        var factory = player.Workplace(asked.UserBuildingId, BuildingTypeId.Factory);
        Refusal.Unless(factory.Orders.Count > 0 && factory.Orders.Count <= player.HangarVacancy, StatusCode.NoSkip);

        // Units are built one after another, so the end of the last one covers the whole queue.
        player.ChargeStones(StoneHelper.CalcNeedStone(factory.Orders[^1].EndTime - request.Now));
        // Deliver takes units whose end time is not after now; Min leaves earlier end times as
        // they were.
        factory.Orders.ForEach(order => order.EndTime = Math.Min(order.EndTime, request.Now));
        player.Deliver(factory);

        request.Send(player.FactoryRecord(factory));
        return new(factory.Id);
    }
}
