/*
 * Decodes the bytes into records, checks the root's class, then copies the records recursively
 * into GraphObject and GraphArray. ReadValue picks the branch for each member, and ReadObject and
 * ReadArray call back down with a greater depth. Each call of Read makes its own reader, whose
 * allowed names and remaining budget are shared by the whole descent.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Vardok.Platform;

/// <summary>Reads an untrusted [MS-NRBF] graph into plain data, within fixed bounds and without ever loading a type it names.</summary>
public sealed class ObjectGraphReader
{
    /// <summary>
    /// The root is at depth 0 and its members at 1, so a class or array found as a member at depth
    /// 9 is refused. This also ends the descent when an object refers back to itself.
    /// </summary>
    private const int MaxDepth = 8;

    /// <summary>A few bytes can declare two billion null elements, or refer to one array over and over.</summary>
    private const int MaxValues = 1_000_000;

    private readonly string[] allowedClassNames;
    /// <summary>
    /// Counts down over the whole graph. An object or array reached by several references is copied
    /// and charged each time.
    /// </summary>
    private int valuesLeft = MaxValues;

    private ObjectGraphReader(string[] allowedClassNames) => this.allowedClassNames = allowedClassNames;

    /// <summary>Reads the root object, or gives null when the root is not of one of the allowed classes.</summary>
    /// <exception cref="InvalidDataException">The graph is malformed, too large, or holds another class below its root.</exception>
    public static GraphObject? Read(byte[] bytes, params string[] allowedClassNames)
    {
        // The InvalidDataException thrown by the checks below is not among the types caught, so it
        // reaches the caller with its own message.
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes));
            return root is ClassRecord instance && allowedClassNames.Contains(instance.TypeName.FullName)
                ? new ObjectGraphReader(allowedClassNames).ReadObject(instance, depth: 0)
                : null;
        }
        catch (Exception failure)
            when (failure
                    is SerializationException
                        or IOException
                        or NotSupportedException
                        or ArgumentException
                        or InvalidOperationException
                        or FormatException
            )
        {
            throw new InvalidDataException("The object graph is malformed.", failure);
        }
    }

    /// <summary>
    /// Null and strings are matched before the depth test because they lead no deeper, so they pass
    /// at any depth.
    /// </summary>
    private object? ReadValue(object? value, int depth) =>
        value switch
        {
            null or string => value,
            _ when depth > MaxDepth => throw new InvalidDataException("The object graph is nested too deeply."),
            ClassRecord instance => ReadObject(instance, depth),
            SZArrayRecord<string> texts => Elements(texts),
            SZArrayRecord<SerializationRecord> array => ReadArray(array, depth),
            _ => throw new InvalidDataException("The object graph holds a value of an unexpected kind."),
        };

    private GraphObject ReadObject(ClassRecord instance, int depth)
    {
        var className = Allowed(instance.TypeName.FullName);
        var names = instance.MemberNames.ToList();
        // Charged before the members are read, so an exhausted budget stops the descent here.
        Spend(names.Count);
        return new(className, [.. names.Select(name => (name, ReadValue(instance.GetRawValue(name), depth + 1)))]);
    }

    /// <summary>
    /// Items go straight to ReadObject, without the depth test: an array at depth 8 may hold
    /// objects at 9, but their members, at 10, can only be null or strings.
    /// </summary>
    private GraphArray ReadArray(SZArrayRecord<SerializationRecord> array, int depth) =>
        new(
            Allowed(array.TypeName.GetElementType().FullName),
            Array.ConvertAll(
                Elements(array),
                item =>
                    item switch
                    {
                        null => null,
                        ClassRecord instance => ReadObject(instance, depth + 1),
                        _ => throw new InvalidDataException("An array of objects holds something else."),
                    }
            )
        );

    private T?[] Elements<T>(SZArrayRecord<T> array)
    {
        // The declared length is charged before GetArray allocates memory for it.
        Spend(array.Length);
        return array.GetArray();
    }

    private string Allowed(string className) =>
        allowedClassNames.Contains(className)
            ? className
            : throw new InvalidDataException($"The object graph holds an unexpected class, {className}.");

    private void Spend(int values)
    {
        // Compared before subtracting, so the budget never goes negative: after an array of
        // 600,000 items, 400,000 are left and a second such array is refused.
        if (values > valuesLeft)
            throw new InvalidDataException("The object graph is too large.");
        valuesLeft -= values;
    }
}
