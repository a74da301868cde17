namespace Vardok.Structs.Core;

/// <summary>A frame that should be a piece of a split message is something else.</summary>
public class NotSplitJsonStringException : Exception;
