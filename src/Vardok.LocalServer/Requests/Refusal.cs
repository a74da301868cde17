using System.Diagnostics.CodeAnalysis;

namespace Vardok.LocalServer;

/// <summary>Ends a request with a status, undoing everything it has changed.</summary>
/// <param name="answer">What to answer in place of the usual: the request's record as the server knows it.</param>
public sealed class Refusal(StatusCode status, BaseVardokStruct? answer = null) : Exception($"Refused with {status}.")
{
    /// <summary>For what no honest client asks and no other status describes, such as acting on another's building.</summary>
    public const StatusCode NotAllowed = StatusCode.Cancel;

    public StatusCode Status => status;

    public BaseVardokStruct? Answer => answer;

    public static void Unless([DoesNotReturnIf(false)] bool condition, StatusCode status = NotAllowed)
    {
        if (!condition)
            throw new Refusal(status);
    }
}
