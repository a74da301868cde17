namespace Vardok.LocalServer;

/// <summary>Turns a mistake in a content file into a message for the person who edited it.</summary>
internal static class ContentFault
{
    public static bool Is(Exception error) =>
        error
            is InvalidDataException
                or FormatException
                or OverflowException
                or ArgumentException
                or KeyNotFoundException
                or InvalidOperationException
                or IOException;

    public static ServerStartException In(string place, Exception error) =>
        new($"The game data is faulty ({place}): {error.Message}", error);

    public static void Unless(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }
}
