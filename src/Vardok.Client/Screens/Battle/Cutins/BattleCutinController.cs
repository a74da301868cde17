namespace Vardok.Client;

/// <summary>Shows the cut-ins one after another, and holds the battle while there are any.</summary>
public sealed class BattleCutinController : CachedBehaviour
{
    /// <summary>The cut-in being shown stays at the head until its end action has run.</summary>
    [NotCloned]
    private readonly Queue<CutinContext> cutinQueue = [];

    public bool IsCutin => cutinQueue.Count > 0;

    public void Cutin(BattleCutinViewBase.CutinViewContext viewContext, Action? onEnd = null)
    {
        cutinQueue.Enqueue(new CutinContext(viewContext, onEnd));
        if (cutinQueue.Count > 1)
            return;

        if (!BattleManager.Instance.IsPause())
            BattleManager.Instance.Pause(true, true, false);
        StartRoutine(Drain());
    }

    private IEnumerator Drain()
    {
        var views = ViewService.Instance;
        while (cutinQueue.TryPeek(out var cutin))
        {
            var name = cutin.viewContext.GetViewName();
            yield return views.AddView(cutin.viewContext);
            yield return Wait.Until(() => views.GetView(name) == null);
            cutin.onEnd?.Invoke();
            cutinQueue.Dequeue();
        }
        BattleManager.Instance.Pause(false, true, false);
    }

    private sealed record CutinContext(BattleCutinViewBase.CutinViewContext viewContext, Action? onEnd);
}
