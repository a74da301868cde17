/*
 * Turns a model into one byte array and back, with no field names or tags in between, so every
 * reader must take values in the order and size its matching writer put them down. Write flattens
 * the node tree to gather distinct meshes, materials and texture paths, stores these as lists,
 * then stores the tree recursively with nodes pointing into the mesh and material lists by index.
 * Read loads those lists first so that the indices can be resolved as nodes are built. ReadHeader
 * stops after the texture paths.
 */
using System.Runtime.InteropServices;

namespace Vardok.Platform;

/// <summary>The stored form of a <see cref="Model"/>: a header, then its meshes and materials, each once, then its nodes.</summary>
public static class ModelFile
{
    /// <summary>Raise this with any change of the layout: it makes the packer drop its cached output.</summary>
    public const int Version = 1;

    /// <summary>
    /// Stored in place of a list index when a node has no mesh or material; being negative, it
    /// makes the lookup in ReadNode yield null.
    /// </summary>
    private const int Absent = -1;

    /// <summary>
    /// Four bytes: three letters, then the version. Since the version is part of the comparison, a
    /// file written under another version is rejected as a whole.
    /// </summary>
    private static readonly byte[] Signature = [.. "VKM"u8, Version];

    public static byte[] Write(Model model)
    {
        var nodes = model.Root.Subtree().ToList();
        // Distinct and the later IndexOf both use default equality, so each mesh found here has an
        // index when its node is written. A mesh shared by five nodes is stored once.
        var meshes = nodes.Select(node => node.Mesh).OfType<Mesh>().Distinct().ToList();
        var materials = nodes.Select(node => node.Material).OfType<Material>().Distinct().ToList();
        // Nodes also store their own path; this list repeats the paths near the start, where they
        // can be read without parsing meshes or nodes.
        var texturePaths = nodes.Select(node => node.TexturePath).Where(path => path.Length > 0).Distinct().ToList();

        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(model.Finisher);
        writer.Write(model.Argument);
        writer.WriteList(texturePaths, writer.Write);
        writer.WriteList(meshes, writer.WriteMesh);
        writer.WriteList(materials, writer.WriteMaterial);
        writer.WriteNode(model.Root, meshes, materials);
        return stream.ToArray();
    }

    public static Model Read(byte[] bytes)
    {
        var reader = new BinaryReader(new MemoryStream(bytes));
        // Must run even though the texture paths go unused here, because it moves the reader on to
        // the mesh list.
        var header = reader.ReadModelHeader();
        var meshes = reader.ReadList(reader.ReadMesh);
        var materials = reader.ReadList(reader.ReadMaterial);
        return new(reader.ReadNode(meshes, materials)) { Finisher = header.Finisher, Argument = header.Argument };
    }

    /// <summary>Reads what a model refers to from the start of its file.</summary>
    public static ModelHeader ReadHeader(byte[] start) => new BinaryReader(new MemoryStream(start)).ReadModelHeader();

    extension(BinaryWriter writer)
    {
        private void WriteMesh(Mesh mesh)
        {
            writer.Write(mesh.Name);
            writer.WriteArray(mesh.Positions);
            writer.WriteArray(mesh.Indices);
            writer.WriteArray(mesh.Normals);
            writer.WriteArray(mesh.Colors);
            writer.WriteArray(mesh.Uvs);
        }

        private void WriteMaterial(Material material)
        {
            writer.Write(material.Name);
            writer.Write(material.Lit);
            writer.WriteValue(material.Blend);
            writer.WriteValue(material.Tint);
            writer.Write(material.ReceivesShadows);
        }

        private void WriteNode(ModelNode node, List<Mesh> meshes, List<Material> materials)
        {
            writer.Write(node.Name);
            writer.WriteValue(node.Position);
            writer.WriteValue(node.Rotation);
            writer.WriteValue(node.Scale);
            writer.Write(node.Layer);
            writer.Write(node.Tag);
            writer.Write(node.Active);
            // With meshes [a, b], a node using b stores 1.
            writer.Write(node.Mesh is null ? Absent : meshes.IndexOf(node.Mesh));
            writer.Write(node.Material is null ? Absent : materials.IndexOf(node.Material));
            writer.Write(node.TexturePath);
            writer.Write(node.CastsShadow);
            writer.Write(node.Combinable);
            // This flag tells the reader whether the three collider values follow; without a
            // collider, the child count comes next.
            writer.Write(node.Collider is not null);
            if (node.Collider is { } collider)
            {
                writer.WriteValue(collider.Shape);
                writer.WriteValue(collider.Center);
                writer.WriteValue(collider.Size);
            }
            writer.WriteList(node.Children, child => writer.WriteNode(child, meshes, materials));
        }

        private void WriteList<T>(List<T> items, Action<T> writeItem)
        {
            writer.Write(items.Count);
            items.ForEach(writeItem);
        }

        // The prefix counts bytes, not elements: three ints are stored as 12 and then 12 bytes.
        // Elements are copied as they lie in memory, so changing the fields of an element type
        // changes the layout too. A null array is written like an empty one.
        private void WriteArray<T>(T[] values)
            where T : unmanaged
        {
            var bytes = MemoryMarshal.AsBytes(values.AsSpan());
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        // Has no length prefix, as the reader knows the size from T; an enum takes the size of its
        // underlying type.
        private void WriteValue<T>(T value)
            where T : unmanaged => writer.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
    }

    extension(BinaryReader reader)
    {
        // ReadBytes returns fewer bytes when the input ends early, so input shorter than the
        // signature also ends in InvalidDataException.
        private ModelHeader ReadModelHeader() =>
            Signature.SequenceEqual(reader.ReadBytes(Signature.Length))
                ? new(reader.ReadString(), reader.ReadString(), reader.ReadList(reader.ReadString))
                : throw new InvalidDataException("The asset is not a model of this version.");

        private Mesh ReadMesh() =>
            new Mesh { Name = reader.ReadString() }.Set(
                reader.ReadArray<Vector3>(),
                reader.ReadArray<int>(),
                reader.ReadArray<Vector3>(),
                reader.ReadArray<Color32>(),
                reader.ReadArray<Vector2>()
            );

        private Material ReadMaterial() =>
            new(reader.ReadString())
            {
                Lit = reader.ReadBoolean(),
                Blend = reader.ReadValue<BlendMode>(),
                Tint = reader.ReadValue<Color>(),
                ReceivesShadows = reader.ReadBoolean(),
            };

        // Initializers run in the order they are written, so moving a line here changes which
        // bytes a property receives.
        private ModelNode ReadNode(List<Mesh> meshes, List<Material> materials) =>
            new(reader.ReadString())
            {
                Position = reader.ReadValue<Vector3>(),
                Rotation = reader.ReadValue<Quaternion>(),
                Scale = reader.ReadValue<Vector3>(),
                Layer = reader.ReadString(),
                Tag = reader.ReadString(),
                Active = reader.ReadBoolean(),
                Mesh = meshes.ElementAtOrDefault(reader.ReadInt32()),
                Material = materials.ElementAtOrDefault(reader.ReadInt32()),
                TexturePath = reader.ReadString(),
                CastsShadow = reader.ReadBoolean(),
                Combinable = reader.ReadBoolean(),
                Collider = reader.ReadBoolean()
                    ? new(
                        reader.ReadValue<ModelColliderShape>(),
                        reader.ReadValue<Vector3>(),
                        reader.ReadValue<Vector3>()
                    )
                    : null,
                Children = reader.ReadList(() => reader.ReadNode(meshes, materials)),
            };

        // A count of zero or less gives an empty list.
        private List<T> ReadList<T>(Func<T> readItem)
        {
            var items = new List<T>();
            for (var left = reader.ReadInt32(); left > 0; left--)
                items.Add(readItem());
            return items;
        }

        private T[] ReadArray<T>()
            where T : unmanaged => MemoryMarshal.Cast<byte, T>(reader.ReadBytes(reader.ReadInt32())).ToArray();

        // Reads past the BinaryReader straight from its stream, which keeps the position right
        // because the reader does not read ahead. Input that ends within the value throws
        // EndOfStreamException.
        private T ReadValue<T>()
            where T : unmanaged
        {
            T value = default;
            reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
            return value;
        }
    }
}

/// <summary>What a model needs besides its own file.</summary>
public sealed record ModelHeader(string Finisher, string Argument, IReadOnlyList<string> TexturePaths);
