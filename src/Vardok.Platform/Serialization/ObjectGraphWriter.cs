/*
 * Writes the stream header and the library, then the root and whatever it reaches, breadth first.
 * WriteValue gives each new value an id; a string is written on the spot, while an object or array
 * leaves only a reference and joins the queue, from which WriteGraph later writes its body.
 * Because ids are given before bodies are written, shared objects are written once and cycles end.
 */
using System.Formats.Nrbf;

namespace Vardok.Platform;

/// <summary>Writes a <see cref="GraphObject"/> in the binary object-graph format of [MS-NRBF].</summary>
public sealed class ObjectGraphWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const byte StringType = 1;
    private const byte ClassType = 4;
    private const byte StringArrayType = 6;

    private readonly BinaryWriter output;
    /// <summary>
    /// Objects and arrays are told apart by reference but strings by content, so equal strings
    /// share one id and one record.
    /// </summary>
    private readonly Dictionary<object, int> ids = [];
    /// <summary>
    /// Maps a class layout to the id of the first object written with it, whose record later
    /// objects point to instead of repeating the names and types.
    /// </summary>
    private readonly Dictionary<string, int> idsByLayout = [];
    private readonly Queue<object> unwritten = [];
    /// <summary>
    /// The root and the library take 1 and 2, so the first other value gets 3.
    /// </summary>
    private int nextId = LibraryId + 1;

    private ObjectGraphWriter(BinaryWriter output) => this.output = output;

    /// <summary>Writes the graph, with all its classes in the library (code module) of the given name.</summary>
    public static byte[] Write(string libraryName, GraphObject root)
    {
        using var stream = new MemoryStream();
        new ObjectGraphWriter(new BinaryWriter(stream)).WriteGraph(libraryName, root);
        return stream.ToArray();
    }

    private void WriteGraph(string libraryName, GraphObject root)
    {
        const int NoHeaders = -1,
            MajorVersion = 1,
            MinorVersion = 0;
        WriteRecord(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        WriteRecord(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(libraryName);

        // The root needs its id before its body is written: WriteObject looks it up, and a member
        // that points back to the root becomes a reference to 1.
        ids[root] = RootId;
        unwritten.Enqueue(root);
        while (unwritten.TryDequeue(out var value))
        {
            switch (value)
            {
                case GraphObject instance:
                    WriteObject(instance);
                    break;
                case GraphArray array:
                    WriteArray(array);
                    break;
                case string?[] texts:
                    WriteRecord(SerializationRecordType.ArraySingleString, ids[texts], texts.Length);
                    Array.ForEach(texts, WriteValue);
                    break;
                default:
                    // WriteValue queues whatever isn't null or a string, so an unsupported value,
                    // such as a boxed number, is refused only when its turn comes.
                    throw new ArgumentException($"An object graph can't hold a {value.GetType().Name}.");
            }
        }
        WriteRecord(SerializationRecordType.MessageEnd);
    }

    private void WriteObject(GraphObject instance)
    {
        // Member types belong to the key because a ClassWithId record takes them over from the
        // earlier one. An object whose member is null and one whose same member holds a
        // GraphObject have different layouts, so each gets a full class record.
        var layout =
            instance.ClassName + string.Concat(instance.Members.Select(member => (member.Name, TypeOf(member.Value))));
        if (idsByLayout.TryAdd(layout, ids[instance]))
            WriteClass(instance);
        else
            WriteRecord(SerializationRecordType.ClassWithId, ids[instance], idsByLayout[layout]);
        // Values carry no names, so they must follow the member order given in the class record.
        foreach (var member in instance.Members)
            WriteValue(member.Value);
    }

    private void WriteClass(GraphObject instance)
    {
        WriteRecord(SerializationRecordType.ClassWithMembersAndTypes, ids[instance]);
        output.Write(instance.ClassName);
        output.Write(instance.Members.Count);
        foreach (var member in instance.Members)
            output.Write(member.Name);
        // The format wants all the kinds together, then the class names of just those members that
        // have one, then the library of the class itself.
        var types = instance.Members.Select(member => TypeOf(member.Value)).ToList();
        foreach (var type in types)
            output.Write(type.Kind);
        foreach (var className in types.Select(type => type.ClassName).OfType<string>())
            WriteClassName(className);
        output.Write(LibraryId);
    }

    private void WriteArray(GraphArray array)
    {
        const byte SingleDimension = 0;
        const int Rank = 1;
        WriteRecord(SerializationRecordType.BinaryArray, ids[array]);
        output.Write(SingleDimension);
        output.Write(Rank);
        output.Write(array.Items.Count);
        output.Write(ClassType);
        WriteClassName(array.ElementClassName);
        foreach (var item in array.Items)
            WriteValue(item);
    }

    /// <summary>
    /// Writes one record for null, a string's first use or a reference. The first "a" may get id 3
    /// and be written in full; the next "a" is a reference to 3.
    /// </summary>
    private void WriteValue(object? value)
    {
        if (value is null)
        {
            WriteRecord(SerializationRecordType.ObjectNull);
            return;
        }
        if (ids.TryAdd(value, nextId))
        {
            nextId++;
            if (value is string text)
            {
                WriteRecord(SerializationRecordType.BinaryObjectString, ids[value]);
                output.Write(text);
                return;
            }
            // The reference below precedes the body, which follows once the queue reaches it.
            unwritten.Enqueue(value);
        }
        WriteRecord(SerializationRecordType.MemberReference, ids[value]);
    }

    private void WriteClassName(string className)
    {
        output.Write(className);
        output.Write(LibraryId);
    }

    private void WriteRecord(SerializationRecordType type, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)type);
        foreach (var number in numbers)
            output.Write(number);
    }

    /// <summary>
    /// Null has no type of its own, so it is declared as a string; the value is then written as
    /// ObjectNull.
    /// </summary>
    private static (byte Kind, string? ClassName) TypeOf(object? value) =>
        value switch
        {
            GraphObject instance => (ClassType, instance.ClassName),
            GraphArray array => (ClassType, array.ElementClassName + "[]"),
            string?[] => (StringArrayType, null),
            _ => (StringType, null),
        };
}
