/*
 * Tests the bytes for a builder's descriptor first, and only then lets the path's extension choose
 * the decoder; AssetBundle keeps or hands on the result.
 */
using System.Text;

namespace Vardok.Platform;

/// <summary>Turns the bytes of a bundle entry into the asset they describe.</summary>
internal static class AssetDecoder
{
    public static object Decode(string path, ReadOnlyMemory<byte> bytes)
    {
        // Has to precede the switch: a descriptor can sit under any extension, so a '.png' entry
        // may hold a builder's path instead of picture data.
        if (Builder.IsDescriptor(bytes.Span))
            return Builder.FromDescriptor(bytes.Span).Build();

        var name = AssetPath.NameOf(path);
        // The match is case-sensitive, so '.PNG' throws.
        return Path.GetExtension(path) switch
        {
            ".png" or ".jpg" or ".tga" => DecodePicture(name, bytes.ToArray()),
            ".wav" => DecodeSound(name, bytes),
            ".json" or ".txt" => new TextAsset(Encoding.UTF8.GetString(bytes.Span)) { Name = name },
            AssetPath.TemplateExtension or AssetPath.SceneExtension => ModelFile.Read(bytes.ToArray()).Build(),
            _ => throw new InvalidDataException($"'{path}' is of no known kind."),
        };
    }

    private static AudioClip DecodeSound(string name, ReadOnlyMemory<byte> bytes)
    {
        var clip = AudioClip.FromWav(bytes);
        clip.Name = name;
        return clip;
    }

    /// <summary>
    /// One sprite serves both kinds of request, as AssetBundle.Load falls back to its Texture.
    /// </summary>
    private static Sprite DecodePicture(string name, byte[] bytes)
    {
        var texture = Texture.FromEncoded(bytes);
        texture.Name = name;
        return new Sprite(texture) { Name = name };
    }
}
