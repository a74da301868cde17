namespace Vardok.Structs.Core;

/// <summary>The base of the envelopes in which records travel.</summary>
public abstract class BaseAPIStruct<T>
    where T : BaseAPIStruct<T>;
