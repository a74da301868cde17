/*
 * Starts the host before each derived test and stops it afterwards, keeping the messages of faults
 * logged in between so that a test must take those it expects.
 */
namespace Vardok.Platform.Tests;

/// <summary>Gives a test a fresh run, and fails it on any logged fault that it has not taken.</summary>
public abstract class HostTest : IDisposable
{
    protected const float Frame = 1 / 60f;

    private readonly List<string> faults = [];

    protected HostTest(HostServices? services = null)
    {
        Host.Start(services);
        Log.Written += Record;
    }

    public void Dispose()
    {
        // Faults logged while stopping still count, as recording ends afterwards. The assertion
        // comes last because its exception would skip the cleanup.
        Host.Stop();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(faults);
    }

    protected static void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Tick(Frame);
    }

    protected static SceneObject Spawn(string name = "Object") => Scenes.Active.Add(new SceneObject(name));

    protected string TakeFault()
    {
        // Demands exactly one fault, then forgets it so that Dispose passes.
        var fault = Assert.Single(faults);
        faults.Clear();
        return fault;
    }

    private void Record(LogEntry entry)
    {
        if (entry.IsFault)
            faults.Add(entry.Message);
    }
}
