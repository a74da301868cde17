/*
 * Checks small helpers that stand apart from one another: a state updater, a random source that
 * can be rewound, number parsing, CSV reading and writing, and curve and line geometry. The tests
 * share no state, and the file test works in a temporary folder of its own.
 */
namespace Vardok.Client.Tests.Core;

public sealed class UtilityTests
{
    private enum Phase
    {
        A,
        B,
        C,
        Unlisted,
    }

    /// <summary>
    /// The first A begins although it is the enum's default value, and the second only updates. As
    /// A ends it sets C over the wanted B, so B never begins. Unlisted has no actions, so it is
    /// announced and nothing more.
    /// </summary>
    [Fact]
    public void AStateUpdaterEndsSwitchesBeginsAndUpdatesInThatOrder()
    {
        var seen = new List<string>();
        var updater = new StateUpdater<Phase> { OnChangeState = phase => seen.Add($">{phase}") };
        updater.StateUpdates = new[] { Phase.A, Phase.B, Phase.C }.ToDictionary(
            phase => phase,
            phase => new StateUpdater<Phase>.Actions(
                () => seen.Add($"+{phase}"),
                () => seen.Add($"{phase}"),
                () =>
                {
                    seen.Add($"-{phase}");
                    if (phase == Phase.A)
                        updater.State = Phase.C;
                }
            )
        );

        foreach (var wanted in new[] { Phase.A, Phase.A, Phase.B, Phase.Unlisted })
        {
            updater.State = wanted;
            updater.Update();
        }

        Assert.Equal(">A +A A A -A >C +C C -C >Unlisted", string.Join(' ', seen));
    }

    /// <summary>
    /// Count is the number of draws made, and setting it chooses the next one: 2 goes back to
    /// draws[2], which leaves 3, and 4 skips draws[3].
    /// </summary>
    [Fact]
    public void RandomNumbersCanBeWoundBackAndForward()
    {
        var random = new Random(7);
        var draws = Enumerable.Range(0, 5).Select(_ => random.NextFloat(-3, 3)).ToArray();
        random.Count = 2;
        Assert.Equal(draws[2], random.NextFloat(-3, 3));
        random.Count = 4;
        Assert.Equal(draws[4], random.NextFloat(-3, 3));
        Assert.Equal(5, random.Count);
    }

    /// <summary>
    /// The third text has twenty digits, more than a long can hold, and gives the default instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData("123", 123)]
    [InlineData("12x", -1)]
    [InlineData("99999999999999999999", -1)]
    [InlineData(null, -1)]
    public void WhatCannotBeConvertedGivesTheDefault(string? text, long value) =>
        Assert.Equal(value, ObjectHelper.Parse(text, -1L));

    /// <summary>
    /// A carriage return, a line feed or both end a row, spaces are kept, and a trailing comma
    /// leaves an empty last field.
    /// </summary>
    [Fact]
    public void TablesSkipCommentsAndEmptyLinesAndKeepEmptyFields()
    {
        Assert.Equal(
            [
                ["a", "", " b"],
                ["c", ""],
                ["d"],
            ],
            CSVHelper.Parse("@note\na,, b\r\n\r\nc,\rd\n\n")
        );

        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "map.csv");
        // Nothing has been saved yet: a missing file loads as an empty table.
        Assert.Empty(CSVHelper.Load(path));
        CSVHelper.Save(
            [
                [1, "Wall", 3],
                [],
                [2],
            ],
            path
        );
        // Numbers come back as text, and the empty row does not come back at all.
        Assert.Equal(
            [
                ["1", "Wall", "3"],
                ["2"],
            ],
            CSVHelper.Load(path)
        );
        folder.Delete(recursive: true);
    }

    [Fact]
    public void CurvesPassThroughTheirEndsAndLinesFindTheirFoot()
    {
        // Halfway, the curve is the middle of the ends plus an eighth of the difference of the
        // tangents: y is 2 + 8 / 8 = 3.
        var (from, to) = (new Vector3(1, 2, 3), new Vector3(5, 2, 3));
        Assert.Equal(
            [from, new Vector3(3, 3, 3), to],
            new[] { 0, 0.5f, 1 }.Select(t =>
                MathHelper.Hermite(from, to, new Vector3(0, 4, 0), new Vector3(0, -4, 0), t)
            )
        );
        // The foot lies beyond the far end, at x 9 where the line was given up to 5, so it is not
        // held between the two points. The offset from it is (0, 3, 4), hence the distance 5.
        Assert.Equal(new Vector3(9, 2, 3), MathHelper.NearPosOnLine(new Vector3(9, 5, 7), from, to));
        Assert.Equal(5, MathHelper.NearDistLineAndPoint(new Vector3(9, 5, 7), from, to));
        // Two equal points give no direction, and the answer is that point.
        Assert.Equal(from, MathHelper.NearPosOnLine(to, from, from));
    }
}
