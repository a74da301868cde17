using System.Globalization;

namespace Vardok.Client;

/// <summary>The development build's frame rate display, and a log of how memory grows between marks.</summary>
public sealed class DevelopService : SingletonComponent<DevelopService>
{
    private const int MemoryEntries = 128;
    private const float RefreshSeconds = 0.5f;

    private static readonly Vector2 ReadoutSize = new(30, 20);

    private readonly RegistMemory[] memorys = new RegistMemory[MemoryEntries];
    private int index;
    private Canvas canvas = null!;
    private TextGraphic fps = null!;
    private int frameCount;
    private double prevTime;

    /// <summary>Whether the memory log records anything.</summary>
    public bool Active { get; set; }

    public void StartMemoryRegist()
    {
        if (!Active)
            return;

        GC.Collect();
        index = 0;
        MemoryRegist("");
    }

    /// <summary>Marks the memory in use now; marks beyond the log's room are dropped.</summary>
    public void MemoryRegist(string header)
    {
        if (Active && index < memorys.Length)
            memorys[index++] = new RegistMemory(GC.GetTotalMemory(forceFullCollection: false), header);
    }

    public void DumpMemoryRegist()
    {
        for (var i = 1; Active && i < index; i++)
            Log.Info($"[{memorys[i].title}]:{memorys[i].memory - memorys[i - 1].memory}");
    }

    internal static SceneObject Build()
    {
        var root = new SceneObject(nameof(DevelopService));
        var service = root.AddComponent<DevelopService>();
        service.canvas = Overlay.Canvas(Overlay.Order.Diagnostics, root.Transform);
        service.canvas.SetActive(false);
        service.fps = Overlay.Readout(service.canvas, new Rect(0, 0, ReadoutSize.X, ReadoutSize.Y));
        // In the very corner, whatever the window's shape, where no screen keeps a control.
        service.fps.RectTransform.Place(Vector2.UnitX, Vector2.UnitX, Vector2.UnitX, Vector2.Zero, ReadoutSize);
        return root;
    }

    // The titles are filled in ahead, so that the log's own strings do not show up in what it measures.
    protected override IEnumerator OnInitialize()
    {
        Array.Fill(memorys, new RegistMemory(0, new string('a', 128)));
        canvas.SetActive(ConfigService.Config.IsDevelopment);
        prevTime = Time.UnscaledNow;
        yield break;
    }

    protected override void OnFrame()
    {
        frameCount++;
        var elapsed = Time.UnscaledNow - prevTime;
        if (elapsed < RefreshSeconds)
            return;

        fps.Text = ((int)(frameCount / elapsed)).ToString(CultureInfo.InvariantCulture);
        frameCount = 0;
        prevTime = Time.UnscaledNow;
    }

    private readonly record struct RegistMemory(long memory, string title);
}
