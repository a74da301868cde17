using System.Reflection;

namespace Vardok.Content.Packing;

/// <summary>
/// The packer's command line, which the build runs. It is handed the client's assembly, whose builders make the
/// descriptors of the screens and templates and, built, show what each of them uses.
/// </summary>
internal static class Program
{
    /// <summary>Names a folder for the generators' output, to share it between checkouts.</summary>
    private const string CacheVariable = "VARDOK_CONTENT_CACHE";

    private static int Main(string[] args)
    {
        if (args is not [var repository, var artifacts, var client])
        {
            Console.Error.WriteLine("usage: Vardok.Content <repository> <artifacts folder> <client assembly>");
            return 2;
        }
        var cache = Environment.GetEnvironmentVariable(CacheVariable) is { Length: > 0 } moved
            ? moved
            : Path.Combine(artifacts, "content-cache");
        try
        {
            // Loaded from its own folder, the client finds the packages it uses beside it.
            BuilderRegistry.Include(Assembly.LoadFrom(Path.GetFullPath(client)));
            new ContentPacker(repository, Path.Combine(artifacts, "content"), cache, Console.Out).Pack(
                ContentPacker.FindGenerators()
            );
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(
                $"content : error : {failure.Message} {failure.GetBaseException().ToString().ReplaceLineEndings(" ")}"
            );
            return 1;
        }
    }
}
