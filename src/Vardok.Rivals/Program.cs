namespace Vardok.Rivals;

/// <summary>The world's rivals: takes the server's orders line by line on its input and answers each with a report.</summary>
/// <remarks>The server starts this program beside itself; it ends when its input does.</remarks>
internal static class Program
{
    private static int Main()
    {
        using var troop = new RivalClient(RivalSettings.Load());
        while (Console.In.ReadLine() is { } line)
        {
            var report = troop.Carry(line);
            Console.Out.WriteLine(report.ToLine());
            Console.Out.Flush();
        }

        return 0;
    }
}
