namespace Vardok.Structs.Core;

/// <summary>A record that holds one amount for each value of <typeparamref name="TKind"/>.</summary>
public interface IAmounts<TKind>
    where TKind : struct, Enum
{
    int Total { get; }

    int this[TKind kind] { get; set; }
}
