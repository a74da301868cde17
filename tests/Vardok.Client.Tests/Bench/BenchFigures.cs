using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vardok.Client.Tests;

/// <summary>The figures of the benchmarks, gathered in artifacts/bench.json as they are measured.</summary>
public static class BenchFigures
{
    private static string File => Repository.PathOf("artifacts", "bench.json");

    /// <summary>The machine's load when each figure was taken, beside the figures.</summary>
    private static string LoadFile => Repository.PathOf("artifacts", "bench-load.json");

    /// <summary>Adds the figure to the file, or replaces the one measured before, and notes the machine's load.</summary>
    public static void Record(string key, double value)
    {
        var load = Load();
        Write(File, key, value);
        if (load is { } known)
            Write(LoadFile, key, known);
        Console.WriteLine($"{key} = {value:0.###} (load {(load is { } shown ? $"{shown:0.00}" : "unknown")})");
    }

    private static void Write(string file, string key, double value)
    {
        var figures =
            System.IO.File.Exists(file) && JsonNode.Parse(System.IO.File.ReadAllText(file)) is JsonObject known
                ? known
                : [];
        figures[key] = Math.Round(value, 3);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        System.IO.File.WriteAllText(file, figures.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>The system's load averaged over the last minute, where it says.</summary>
    private static double? Load()
    {
        try
        {
            var first = System.IO.File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The value below which this share of the values lie.</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }

    /// <summary>The most resident memory that the process has held, in megabytes, or zero where the system does not say.</summary>
    public static double PeakMegabytes(int processId)
    {
        try
        {
            var line = System
                .IO.File.ReadLines($"/proc/{processId}/status")
                .FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null
                ? 0
                : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
                    / 1024.0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    public static double PeakMegabytes() => PeakMegabytes(Environment.ProcessId);

    /// <summary>How long the work took, in milliseconds.</summary>
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
