/*
 * Keeps a list of drawables and, when Run finds that frames are wanted, builds one pass for each
 * camera and a last one for the screen. Each drawable then draws itself into the passes that
 * should show it, and the passes are finished once all have drawn. Pass objects are reused, so a
 * later wanted frame overwrites those read from Passes.
 */
namespace Vardok.Platform;

/// <summary>Everything that is to be drawn, gathered at the end of a frame into passes for a window to carry out.</summary>
public sealed class DrawList : IFrameSystem
{
    /// <summary>
    /// Removal leaves a null, so that the indices in slots stay true and the drawing order is kept.
    /// </summary>
    private readonly List<IDrawable?> drawables = [];
    private readonly Dictionary<IDrawable, int> slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<DrawPass> passes = [];
    private readonly Stack<DrawPass> sparePasses = [];

    public static DrawList Current => Host.System<DrawList>();

    /// <summary>Whether frames are being looked at; while they are not, nothing is gathered.</summary>
    public bool Wanted { get; set; }

    /// <summary>The passes of the last wanted frame: render targets, then the cameras by depth, then the screen.</summary>
    public IReadOnlyList<DrawPass> Passes => passes;

    public FramePhase Phase => FramePhase.Draw;

    internal List<Camera> Cameras { get; } = [];

    public void Add(IDrawable drawable)
    {
        if (slots.TryAdd(drawable, drawables.Count))
        {
            drawables.Add(drawable);
        }
    }

    public void Remove(IDrawable drawable)
    {
        if (slots.Remove(drawable, out var slot))
        {
            drawables[slot] = null;
        }
    }

    public void Run()
    {
        // Runs even when nothing is wanted, so gaps cannot pile up: 5 entries with 2 in use are
        // closed up, 4 are not.
        if (drawables.Count > 2 * slots.Count)
        {
            CloseGaps();
        }
        if (Wanted)
        {
            Gather();
        }
    }

    private void CloseGaps()
    {
        drawables.RemoveAll(drawable => drawable is null);
        for (var slot = 0; slot < drawables.Count; slot++)
        {
            slots[drawables[slot]!] = slot;
        }
    }

    private void Gather()
    {
        // Pushed last to first, so that the first pass is the first to be taken again.
        for (var i = passes.Count - 1; i >= 0; i--)
        {
            sparePasses.Push(passes[i]);
        }
        passes.Clear();
        foreach (var camera in Cameras)
        {
            var index = passes.Count;
            // Equal cameras keep their order in Cameras, because only a strict "before" moves one
            // forward. The screen's pass, which has no camera, must be added after this loop.
            while (index > 0 && DrawsBefore(camera, passes[index - 1].Camera!))
            {
                index--;
            }
            passes.Insert(index, BeginPass(camera));
        }
        passes.Add(BeginPass(null));

        for (var slot = 0; slot < drawables.Count; slot++)
        {
            if (drawables[slot] is { } drawable)
            {
                Offer(drawable);
            }
        }
        foreach (var pass in passes)
        {
            pass.Finish();
        }
    }

    private void Offer(IDrawable drawable)
    {
        if (drawable.InScreenSpace)
        {
            drawable.Draw(passes[^1]);
            return;
        }
        // Layer 3 gives bit 8, which a camera's mask must contain.
        var layerBit = 1 << drawable.Layer;
        for (var i = 0; i < passes.Count - 1; i++)
        {
            if ((passes[i].Camera!.CullingMask & layerBit) != 0)
            {
                drawable.Draw(passes[i]);
            }
        }
    }

    private DrawPass BeginPass(Camera? camera)
    {
        var pass = sparePasses.TryPop(out var spare) ? spare : new DrawPass();
        pass.Begin(camera);
        return pass;
    }

    /// <summary>
    /// A camera with a target goes before one without, whatever their depths; depth decides only
    /// between two of a kind.
    /// </summary>
    private static bool DrawsBefore(Camera camera, Camera other) =>
        camera.Target is null != other.Target is null ? camera.Target is not null : camera.Depth < other.Depth;
}
