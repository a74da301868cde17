using Vardok.Platform;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests.Core;

/// <summary>
/// The table of what the game can draw, which the server reads as well, is the typeface's own: a typeface that draws
/// a character more or less than the table says fails here, with the table it would take written out beside.
/// </summary>
public sealed class DrawnLettersTests
{
    [Fact]
    public void TheTableOfDrawnLettersIsWhatBothWeightsOfTheGamesTypefaceDraw()
    {
        Assert.Equal("M PLUS 1", Font.Regular.FamilyName);
        Assert.Equal("M PLUS 1", Font.Bold.FamilyName);
        var drawn = Font.Regular.OwnLetters().Intersect(Font.Bold.OwnLetters());

        var fresh = DrawnLetters.Write(drawn);

        if (fresh != DrawnLetters.Table())
        {
            var path = Repository.PathOf("artifacts", DrawnLetters.TableName + ".txt");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, fresh);
            Assert.Fail($"The installed typeface draws another set of characters than the table; its table is {path}.");
        }
    }

    /// <summary>The ends of the first range, the gap after it, letters well inside and what lies past the last.</summary>
    [Theory]
    [InlineData(0x1F, false)]
    [InlineData(0x20, true)]
    [InlineData(0x7E, true)]
    [InlineData(0x7F, false)]
    [InlineData(0x3042, true)]
    [InlineData(0xB098, false)]
    [InlineData(0x20000, false)]
    [InlineData(0x10FFFF, false)]
    public void TheTableIsReadAsWritten(int codePoint, bool drawn) =>
        Assert.Equal(drawn, DrawnLetters.Contains(codePoint));
}
