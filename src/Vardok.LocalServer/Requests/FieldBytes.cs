using System.Buffers.Binary;
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Vardok.LocalServer;

/// <summary>Writes the fields that a record's JSON holds as plain bytes, so that two records compare without JSON.</summary>
/// <remarks>Each value is written with the fields of its own class, which are at least those of the class that the JSON
/// names, so that equal bytes mean equal JSON. The bytes are only ever compared within one run.</remarks>
internal sealed class FieldBytes
{
    private const int Null = -1;
    private const int MaxDepth = 64;

    private static readonly ConcurrentDictionary<Type, Writer> Writers = new();
    private static readonly ConcurrentDictionary<Type, Writer> StateWriters = new();

    private static int lastTypeId;

    [ThreadStatic]
    private static FieldBytes? forThread;

    [ThreadStatic]
    private static FieldBytes? ofStateForThread;

    private readonly bool ofState;

    private byte[] buffer = new byte[16 * 1024];
    private int length;
    private int depth;

    /// <summary>The writer of the calling thread, whose buffer serves every request that the thread runs.</summary>
    public static FieldBytes ForThread => forThread ??= new(ofState: false);

    /// <summary>The calling thread's writer of stored state, which writes every field of a class but those whose
    /// value or property its stored text leaves out, so that equal bytes mean an equal stored text.</summary>
    public static FieldBytes OfStateForThread => ofStateForThread ??= new(ofState: true);

    private FieldBytes(bool ofState) => this.ofState = ofState;

    /// <summary>The bytes of a record, valid until the next call.</summary>
    public ReadOnlySpan<byte> Of(object? record)
    {
        length = 0;
        depth = 0;
        Object(record);
        return buffer.AsSpan(0, length);
    }

    /// <summary>Room for the next bytes; hundreds of records are written for every request, field by field.</summary>
    private Span<byte> Next(int count)
    {
        if (buffer.Length - length < count)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        var room = buffer.AsSpan(length, count);
        length += count;
        return room;
    }

    private void Int64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Next(sizeof(long)), value);

    private void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Next(sizeof(int)), value);

    private void Boolean(bool value) => Int32(value ? 1 : 0);

    private void Double(double value) => Int64(BitConverter.DoubleToInt64Bits(value));

    private void Single(float value) => Int32(BitConverter.SingleToInt32Bits(value));

    private void Text(string? value)
    {
        if (value is null)
        {
            Int32(Null);
            return;
        }
        Int32(value.Length);
        var text = MemoryMarshal.AsBytes(value.AsSpan());
        text.CopyTo(Next(text.Length));
    }

    /// <summary>A value of the runtime's own, whose fields are not what its JSON shows.</summary>
    private void Json(object value) => Text(FieldJson.Serialize(value));

    /// <summary>A value of the runtime's own in stored state, as its stored text has it.</summary>
    private void StoredJson(object value) => Text(StateJson.Write(value));

    private void Object(object? value)
    {
        if (value is null)
        {
            Int32(Null);
            return;
        }

        var writer = ofState
            ? StateWriters.GetOrAdd(value.GetType(), type => Compile(type, ofState: true))
            : Writers.GetOrAdd(value.GetType(), type => Compile(type, ofState: false));
        Int32(writer.TypeId);
        if (++depth > MaxDepth)
            throw new InvalidOperationException($"A {value.GetType().Name} nests deeper than a record can.");
        writer.Write(value, this);
        depth--;
    }

    private void Dictionary(IDictionary dictionary)
    {
        Int32(dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
        {
            Object(entry.Key);
            Object(entry.Value);
        }
    }

    private void Elements(IEnumerable elements)
    {
        foreach (var element in elements)
        {
            Boolean(true);
            Object(element);
        }
        Boolean(false);
    }

    /// <summary>A writer of the fields of one class, primitives and enumerations written directly, the rest as objects.</summary>
    private static Writer Compile(Type type, bool ofState)
    {
        var value = Expression.Parameter(typeof(object));
        var bytes = Expression.Parameter(typeof(FieldBytes));
        var typed = Expression.Variable(type);
        List<Expression> body = [Expression.Assign(typed, Expression.Convert(value, type))];
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
            body.Add(Write(bytes, typed));
        else if (typeof(IDictionary).IsAssignableFrom(type))
            body.Add(Expression.Call(bytes, Method(nameof(Dictionary)), typed));
        else if (typeof(IEnumerable).IsAssignableFrom(type))
            body.Add(Expression.Call(bytes, Method(nameof(Elements)), typed));
        else if (type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true)
            body.Add(Expression.Call(bytes, Method(ofState ? nameof(StoredJson) : nameof(Json)), value));
        else
            body.AddRange(Members(type, ofState).Select(field => Write(bytes, Expression.Field(typed, field))));
        body.Add(Expression.Empty());
        return new(
            Interlocked.Increment(ref lastTypeId),
            Expression.Lambda<Action<object, FieldBytes>>(Expression.Block([typed], body), value, bytes).Compile()
        );
    }

    private static MethodInfo Method(string name) =>
        typeof(FieldBytes).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static Expression Write(ParameterExpression bytes, Expression member)
    {
        var type = member.Type.IsEnum ? Enum.GetUnderlyingType(member.Type) : member.Type;
        if (type != member.Type)
            member = Expression.Convert(member, type);
        var (method, argument) = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => (nameof(Boolean), member),
            TypeCode.Double => (nameof(Double), member),
            TypeCode.Single => (nameof(Single), member),
            TypeCode.String => (nameof(Text), member),
            TypeCode.Char
            or TypeCode.SByte
            or TypeCode.Byte
            or TypeCode.Int16
            or TypeCode.UInt16
            or TypeCode.Int32
            or TypeCode.UInt32
            or TypeCode.Int64
            or TypeCode.UInt64 => (nameof(Int64), Expression.Convert(member, typeof(long))),
            _ => (nameof(Object), Expression.Convert(member, typeof(object))),
        };
        return Expression.Call(bytes, Method(method), argument);
    }

    private sealed record Writer(int TypeId, Action<object, FieldBytes> Write);

    /// <summary>The fields that the JSON of the class holds: public ones and those marked for it, less those left out;
    /// of state, every field but those left out and those of properties left out.</summary>
    private static IEnumerable<FieldInfo> Members(Type type, bool ofState)
    {
        for (var owner = type; owner is not null; owner = owner.BaseType)
        {
            foreach (
                var field in owner.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            {
                if (IsLeftOut(field) || ofState && PropertyOf(field) is { } property && IsLeftOut(property))
                    continue;
                if (ofState || field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute)))
                    yield return field;
            }
        }
    }

    private static bool IsLeftOut(MemberInfo member) =>
        member.GetCustomAttribute<JsonIgnoreAttribute>() is { Condition: not JsonIgnoreCondition.Never };

    /// <summary>The auto-property whose value a field holds.</summary>
    private static PropertyInfo? PropertyOf(FieldInfo field) =>
        field.Name is ['<', .. var rest]
        && rest.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end
            ? field.DeclaringType!.GetProperty(
                rest[..end],
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            : null;
}
