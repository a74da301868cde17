/*
 * Keeps the queues and lists behind the frame hooks. Components join through Add and leave through
 * Remove as they become active or inactive, and each Run method then serves one phase. A
 * component's OnFrame and OnLateFrame are held back until its first frame has been dealt with,
 * which HadFirstFrame records.
 */
using System.Reflection;

namespace Vardok.Platform;

/// <summary>Runs the per-frame hooks of enabled components, in the order they were enabled, and deferred destroys.</summary>
internal sealed class Lifecycle
{
    private static readonly Dictionary<Type, (bool FirstFrame, bool Frame, bool LateFrame)> Hooks = [];

    private readonly Queue<Component> awaitingFirstFrame = new();
    private readonly Queue<SceneEntity> doomed = new();
    private readonly HookList frame = new(static c => ref c.FrameSlot, static c => c.OnFrame());
    private readonly HookList lateFrame = new(static c => ref c.LateFrameSlot, static c => c.OnLateFrame());

    private delegate ref int SlotOf(Component component);

    public void Add(Component component)
    {
        var type = component.GetType();
        if (!Hooks.TryGetValue(type, out var hooks))
            Hooks[type] = hooks = (
                Overrides(type, nameof(Component.OnFirstFrame)),
                Overrides(type, nameof(Component.OnFrame)),
                Overrides(type, nameof(Component.OnLateFrame))
            );
        // Without an OnFirstFrame override there is nothing to wait for, so the frame hooks may
        // run at once.
        if (!hooks.FirstFrame)
            component.HadFirstFrame = true;
        if (!component.HadFirstFrame)
            awaitingFirstFrame.Enqueue(component);
        if (hooks.Frame)
            frame.Add(component);
        if (hooks.LateFrame)
            lateFrame.Add(component);
    }

    public void Remove(Component component)
    {
        frame.Remove(component);
        lateFrame.Remove(component);
    }

    public void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            // Enabling, disabling and enabling again queues a component twice; the flag skips the
            // second entry. One that is inactive now is dropped, and enabling it queues it anew.
            if (component.HadFirstFrame || !component.IsActiveAndEnabled)
                continue;
            component.HadFirstFrame = true;
            Log.Guard(component, static c => c.OnFirstFrame());
        }
    }

    public void RunFrames() => frame.Run();

    public void RunLateFrames() => lateFrame.Run();

    public void DestroyAtEndOfFrame(SceneEntity entity) => doomed.Enqueue(entity);

    /// <summary>
    /// Also handles entities that are queued while others are being destroyed.
    /// </summary>
    public void RunDestroys()
    {
        while (doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);

    /// <summary>An ordered list that components can leave in constant time, also while it is walked.</summary>
    private sealed class HookList(SlotOf slotOf, Action<Component> hook)
    {
        private readonly List<Component?> slots = [];

        public void Add(Component component)
        {
            slotOf(component) = slots.Count;
            slots.Add(component);
        }

        public void Remove(Component component)
        {
            ref var slot = ref slotOf(component);
            // Leaves a gap instead of shifting the list, so a walk in progress and the other
            // stored slots stay valid. A slot of -1 means the component isn't in this list.
            if (slot >= 0)
                slots[slot] = null;
            slot = -1;
        }

        public void Run()
        {
            CloseGaps();
            // The count is fixed first, so components added by a hook wait for the next run.
            for (int i = 0, count = slots.Count; i < count; i++)
                if (slots[i] is { HadFirstFrame: true } component)
                    Log.Guard(component, hook);
        }

        /// <summary>
        /// Moves entries, so it runs before the walk. From A, gap, B, it gives A slot 0 and B slot
        /// 1, then removes the one entry left at the end.
        /// </summary>
        private void CloseGaps()
        {
            var kept = 0;
            for (var i = 0; i < slots.Count; i++)
            {
                if (slots[i] is not { } component)
                    continue;
                slotOf(component) = kept;
                slots[kept++] = component;
            }
            slots.RemoveRange(kept, slots.Count - kept);
        }
    }
}
