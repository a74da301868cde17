/*
 * Turns each text score in the music folder into a WAV, reading and performing it only when its
 * bytes are requested.
 */
using Vardok.Assets;

namespace Vardok.Content.Sounds;

/// <summary>Performs each score of content/music.</summary>
public sealed class MusicGenerator : IContentGenerator
{
    /// <summary>Music sits below the effects.</summary>
    private const float Peak = 0.5f;

    public IEnumerable<string> Inputs => ["src/Vardok.Content/Sounds", "content/music"];

    /// <summary>
    /// A file's name must parse as a BgmId; otherwise Enum.Parse throws while the items are being
    /// listed.
    /// </summary>
    public IEnumerable<ContentItem> Generate(ContentFolder content) =>
        content
            .Files("music", "*.txt")
            .Select(file => new ContentItem(
                SoundPaths.BgmPath(Enum.Parse<BgmId>(Path.GetFileNameWithoutExtension(file))),
                () => new Score(File.ReadAllText(file)).Perform().ToWav(Peak)
            ));
}
