namespace Vardok.Platform;

/// <summary>A way into a state, open from a normalised time on.</summary>
internal sealed record Transition(string Next, string? Trigger, Func<Animator, bool>? Condition, float ExitTime);
