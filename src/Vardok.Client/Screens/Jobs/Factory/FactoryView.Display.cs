/*
 * Redraws the factory screen from the shown factory's record: the production lines, hangar stock,
 * countdown, notice and skip offer. UpdateDisplay runs the whole chain, in which the panels are
 * filled first because the later steps read the tanks they hold. UpdateNoticeArea then settles
 * noticeType, which the countdown text and the skip button both depend on. UpdateVardokList stands
 * apart and marks which tanks in the list can be ordered and paid for.
 */
namespace Vardok.Client.View.Factory;

public sealed partial class FactoryView
{
    private CustomText productionTimeText = null!;
    private CustomText productionNoticeText = null!;
    private Gauge productionTimeGauge = null!;
    private SceneObject timeObject = null!;
    private SceneObject timeFrame = null!;
    private CustomButton skipButton = null!;
    private CustomText skipTimeText = null!;
    private CustomText skipStoneText = null!;
    private CustomText stockText = null!;
    private SceneObject[] notices = [];
    /// <summary>
    /// Written by UpdateNoticeArea and read by UpdateProductionProgress and UpdateSkipStatus, so
    /// those show the right state only after it has run.
    /// </summary>
    private NoticeType noticeType;

    /// <summary>
    /// The null check here covers the helpers below that use factory without one. Progress is drawn
    /// again at the end because the first pass, inside UpdateProductionStatus, still sees the
    /// previous noticeType.
    /// </summary>
    private void UpdateDisplay()
    {
        if (factory is null)
            return;
        UpdateProductionSlot();
        UpdateProductionStatus();
        UpdateNoticeArea();
        UpdateProductionProgress();
        BottomFrame.UpdateState();
    }

    private void UpdateProductionSlot()
    {
        for (var k = 0; k < productionPanels.Length; k++)
        {
            var panel = productionPanels[k];
            // With 3 slots, panels 0 to 2 are shown and given their lock state, and later panels
            // are hidden.
            panel.SetActive(k < factory!.Slots.Length);
            if (k < factory.Slots.Length)
                panel.Lock(factory.Slots[k].IsLock, factory.Slots[k].NeedBuildingLevel);
        }
    }

    /// <summary>A line is one tank; the line whose next unit is due first is the running one.</summary>
    private void UpdateProductionStatus()
    {
        // Units of one tank are merged whatever their place in the queue. If tank A has units due
        // at 50 and 200 and tank B one at 100, A comes first with both units and B second.
        var lines = factory!
            .Statuses.GroupBy(status => status.UserVardokId)
            .OrderBy(line => line.Min(status => status.EndTime))
            .ToList();
        for (var k = 0; k < productionPanels.Length; k++)
        {
            var panel = productionPanels[k];
            if (k < lines.Count)
            {
                // The units passed are this factory's own, but the count covers the player's other
                // factories as well.
                panel.Set([.. lines[k]], CountOnOrder(lines[k].Key));
                continue;
            }
            panel.Set(null, 0);
            // An emptied line has no tank to act on, so its menu is closed with it.
            panel.OperationMenu = false;
        }

        var user = Cache.Get<UserStruct>();
        // Units on order count as stock already. With room for 50, a vacancy of 10 and 3 on order,
        // the text shows 43 of 50.
        stockText.SetTextParams(user.VardokMax + factory.Statuses.Count - factory.HangarVacancy, user.VardokMax);
        var running = inProductionPanel.UserVardok != null;
        foreach (
            var part in (Component[])
                [productionTimeGauge, timeFrame.Transform, productionTimeText, timeObject.Transform]
        )
            part.SetActive(running);
        productionNoticeText.SetActive(running);
        UpdateProductionProgress();
    }

    private void UpdateProductionProgress()
    {
        if (inProductionPanel.UserVardok is not { } tank)
            return;
        var remaining = inProductionPanel.NextRemainingTime;
        if (remaining > 0)
        {
            // The gauge fills with elapsed time: a tank needing 600 seconds with 150 left stands
            // at 450 of 600. At zero remaining it is emptied, ready for the next unit.
            productionTimeGauge.MinValue = 0;
            productionTimeGauge.MaxValue = tank.ProductNeedTime;
            productionTimeGauge.Value = tank.ProductNeedTime - remaining;
        }
        else
            productionTimeGauge.Value = 0;
        // With a full hangar, a sentence takes the place of the countdown.
        productionTimeText.SetTextParams(
            noticeType == NoticeType.HangarFull
                ? Text(TextId.Factory020)
                : TimeHelper.GetRemainingTimeString((int)remaining)
        );
    }

    private void UpdateNoticeArea()
    {
        foreach (var notice in notices)
            notice.SetActive(false);
        productionNoticeText.SetActive(false);
        if (factory!.HangarVacancy < 1)
        {
            noticeType = NoticeType.HangarFull;
            stockText.TextStyle = errorStyle;
        }
        else if (Array.Exists(productionPanels, panel => panel.UserVardok != null))
        {
            productionNoticeText.SetActive(true);
            // A vacancy of 3 with 3 on order still fits; a vacancy of 2 with 3 on order gives -1,
            // which warns that the hangar will overflow.
            var overfull = factory.HangarVacancy - factory.Statuses.Count < 0;
            noticeType = overfull ? NoticeType.BeHangarFull : NoticeType.InProduction;
            stockText.TextStyle = overfull ? errorStyle : normalStyle;
        }
        else
            noticeType = NoticeType.NotProduction;
        // The enum value is the index, so the notices array must hold its entries in the enum's
        // order.
        notices[(int)noticeType].SetActive(true);
        UpdateSkipStatus();
    }

    /// <summary>The seconds until the last unit on order in the shown factory is done.</summary>
    private int GetRemainingTime() =>
        factory is { Statuses: [_, ..] } ? SecondsUntil(factory.Statuses.Max(status => status.EndTime)) : 0;

    private void UpdateSkipStatus()
    {
        if (factory is null)
            return;
        var seconds = GetRemainingTime();
        // The price follows the last unit on order, not the next one due, because a skip finishes
        // the whole queue.
        var need = StoneHelper.CalcNeedStone(seconds);
        skipButton.Interactable =
            need >= 1 && Cache.Get<UserStruct>().GetStone() >= need && noticeType != NoticeType.BeHangarFull;
        skipStoneText.SetTextParams(need);
        // The price takes the error style whenever the button is blocked, so it can also mark an
        // overfull queue and not only a lack of stones.
        skipStoneText.TextStyle = skipButton.Interactable ? normalStyle : errorStyle;
        skipTimeText.SetActive(seconds > 0);
        skipTimeText.SetTextParams(TimeHelper.GetRemainingTimeString(seconds));
    }

    /// <summary>A tank can be ordered while stock and every factory's queue together stay below the cap, and a line can take it.</summary>
    private void UpdateVardokList(VardokListObjectBehaviour[] cells)
    {
        var metal = Cache.Get<UserStruct>().Resource.Metal;
        // A locked line is empty too, so emptiness alone doesn't make a line free.
        var hasFreeLine = Array.Exists(productionPanels, panel => panel.UserVardok == null && !panel.IsLock);
        foreach (var cell in cells)
        {
            var tank = cell.UserVardok;
            var price = cell.GetComponent<ProductionListObject>()!;
            // The cost has to be brought up to date for this factory before the next statement
            // compares it with the player's metal.
            price.UpdateCost(factoryBuilding);
            cell.IsCostOver = metal < price.Cost;
            // A tank that already has a line joins it, so it can be ordered even when no line is
            // free. Price plays no part in Available; it is flagged through IsCostOver alone.
            var inLine = Array.Exists(productionPanels, panel => panel.UserVardok?.UserVardokId == tank.UserVardokId);
            cell.Available =
                CountOnOrder(tank.UserVardokId) + tank.Unit < SharedConfig.MaxVardokUnit && (inLine || hasFreeLine);
        }
    }

    /// <summary>The units of a tank on order over all of the player's factories.</summary>
    private int CountOnOrder(long userVardokId) =>
        factories?.Sum(each => each.Statuses.Count(status => status.UserVardokId == userVardokId)) ?? 0;
}
