/*
 * Samples managed memory and frame time on each frame and lays them out as text in a translucent
 * box on the diagnostics canvas. OnFirstFrame builds the canvas, box and label that OnFrame then
 * relies on. OnFrame runs Sample before it looks at Show, so the figures keep accumulating while
 * the panel is hidden, and only a visible panel costs the layout and the text from Describe.
 */
using System.Globalization;

namespace Vardok.Client;

/// <summary>A development aid that lays memory and frame rate figures over the screen.</summary>
public sealed class ShowStatus : CachedBehaviour
{
    private const float SampleSeconds = 0.3f;
    private const float Megabyte = 1_000_000;
    private const int TargetFrameRate = 60;

    private double lastCollect;
    private int lastCollectNum;
    private double delta;
    private float lastDeltaTime;
    private long allocRate;
    private long lastAllocMemory;
    /// <summary>
    /// Far enough in the past that the first frame already takes a sample.
    /// </summary>
    private double lastAllocSet = -9999;
    private long allocMem;
    private long collectAlloc;
    private long peakAlloc;
    private float fps = TargetFrameRate;
    private Canvas canvas = null!;
    private Image box = null!;
    private TextGraphic label = null!;

    public bool Show { get; set; } = true;

    public bool ShowFPS { get; set; } = true;

    protected override void OnFirstFrame()
    {
        canvas = Overlay.Canvas(Overlay.Order.Diagnostics, Transform);
        box = SceneObject.WithRect("Box", canvas.Transform).AddComponent<Image>();
        box.Color = Color.Black.WithAlpha(0.5f);
        label = Overlay.Readout(canvas, new Rect(10, 5, 1000, 200));
    }

    protected override void OnFrame()
    {
        Sample();
        canvas.SetActive(Show);
        if (!Show)
            return;

        Overlay.Place(box.RectTransform, new Rect(5, 5, 310, ShowFPS ? 112 : 96));
        label.Text = Describe();
    }

    private void Sample()
    {
        var now = Time.UnscaledNow;
        // This has to run before allocMem is read again below, because collectAlloc takes the
        // total of the previous frame, the last one known before the collection.
        if (GC.CollectionCount(0) is var collections && collections != lastCollectNum)
        {
            lastCollectNum = collections;
            delta = now - lastCollect;
            lastCollect = now;
            lastDeltaTime = Time.Delta;
            collectAlloc = allocMem;
        }

        allocMem = GC.GetTotalMemory(forceFullCollection: false);
        peakAlloc = Math.Max(peakAlloc, allocMem);
        if (now - lastAllocSet <= SampleSeconds)
            return;

        // A total that fell leaves allocRate as it was, yet becomes the next baseline: 40, 43 and
        // then 20 MB give 3, then still 3, and growth is next counted from 20.
        if (allocMem >= lastAllocMemory)
            allocRate = allocMem - lastAllocMemory;
        lastAllocMemory = allocMem;
        lastAllocSet = now;
        // The rate of this single frame, not an average: a delta of 0.02 s gives 50.
        fps = 1 / Time.Delta;
    }

    private string Describe()
    {
        var figures = string.Create(
            CultureInfo.InvariantCulture,
            $"""
            Currently allocated           {allocMem / Megabyte:0}mb
            Peak allocated                {peakAlloc / Megabyte:0}mb (last  collect {collectAlloc / Megabyte:0} mb)
            Allocation rate               {allocRate / Megabyte:0.0}mb
            Collection frequency      {delta:0.00}s
            Last collect delta            {lastDeltaTime:0.000}s ({1 / lastDeltaTime:0.0} fps)
            CameraMode {(Camera.Main is { Orthographic: true } ? "Orthographic" : "Perspective")}
            """
        );
        return ShowFPS
            ? string.Create(CultureInfo.InvariantCulture, $"{figures}\n{fps:0.0} / {TargetFrameRate} fps")
            : figures;
    }
}
