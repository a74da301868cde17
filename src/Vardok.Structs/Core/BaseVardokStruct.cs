using System.Globalization;
using System.Reflection;

namespace Vardok.Structs.Core;

/// <summary>The base of every request, answer and push, whose public fields are its wire form.</summary>
/// <remarks>
/// A field that starts as <c>null!</c> is absent in a request and filled in every answer; a nullable one may be absent
/// in an answer too. Dates are Unix seconds. Most records define <c>record == null</c> to mean "absent or empty", by
/// the test in their own <c>NullCompare</c>.
/// </remarks>
public abstract class BaseVardokStruct : IVardokStruct
{
    public string ActualDataType;
    public int ActualRequestCode;
    public StatusCode ActualStatusCode = StatusCode.Ok;

    protected BaseVardokStruct() => ActualDataType = GetType().FullName!;

    public virtual string DataType
    {
        get => ActualDataType;
        set => ActualDataType = value;
    }

    public virtual int RequestCode
    {
        get => ActualRequestCode;
        set => ActualRequestCode = value;
    }

    public virtual StatusCode StatusCode
    {
        get => ActualStatusCode;
        set => ActualStatusCode = value;
    }

    /// <summary>The identity by which the cache matches a received record with one it holds.</summary>
    public abstract string GetKeyString();

    /// <summary>Runs on the outermost record of a message just before it is written.</summary>
    public virtual void BeforeSerialize() { }

    /// <summary>Runs on the outermost record of a message just after it is read.</summary>
    public virtual void AfterDeserialize() { }

    public virtual bool IsCompare(IVardokStruct src) => src.GetKeyString() == GetKeyString();

    /// <summary>Joins the parts of a key without a separator: numbers in decimal, enumerations by name.</summary>
    protected static string Key(params ReadOnlySpan<object> parts)
    {
        var key = "";
        foreach (var part in parts)
            key += Convert.ToString(part, CultureInfo.InvariantCulture);
        return key;
    }

    /// <summary>Takes over every wire field of <typeparamref name="T"/>, the base's too, sharing nested records.</summary>
    protected void CopyFieldsOf<T>(T source)
        where T : BaseVardokStruct
    {
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(this, field.GetValue(source));
    }
}
