namespace Vardok.Content;

/// <summary>Makes a family of assets; the packer finds every implementation and runs it when its inputs change.</summary>
public interface IContentGenerator
{
    /// <summary>
    /// Every file and folder, relative to the repository, that the output depends on: the generator's own sources and
    /// the content files it reads. Output is cached by the content of these and nothing else.
    /// </summary>
    IEnumerable<string> Inputs { get; }

    IEnumerable<ContentItem> Generate(ContentFolder content);
}
