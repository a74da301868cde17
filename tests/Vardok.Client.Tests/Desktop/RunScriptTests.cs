using System.Diagnostics;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The check that ./run makes before it builds, on a small checkout of its own whose build only notes that it ran and
/// leaves the folders that the game runs from.
/// </summary>
public sealed class RunScriptTests : IDisposable
{
    /// <summary>A change to a file shows in its change time, which the system keeps in ticks of a few milliseconds.</summary>
    private static readonly TimeSpan PastTheTick = TimeSpan.FromSeconds(1.1);

    private static readonly string[] Files =
    [
        "src/Vardok.Client/Vardok.Client.csproj",
        "src/Vardok.Client/Screens/HomeView.cs",
        "content/texts/Home.txt",
        "Directory.Build.props",
        "Directory.Packages.props",
        "global.json",
        "settings.json",
    ];

    private readonly DirectoryInfo checkout = Directory.CreateTempSubdirectory("vardok-run-");

    /// <summary>Since the checkout's files were last written.</summary>
    private readonly Stopwatch sinceWritten;

    public RunScriptTests()
    {
        foreach (var file in Files)
            Write(file, $"the text of {file}\n");
        sinceWritten = Stopwatch.StartNew();
    }

    public void Dispose() => checkout.Delete(recursive: true);

    [Fact]
    public void ASecondStartWithNothingChangedBuildsNothing()
    {
        Thread.Sleep(PastTheTick);
        Assert.Equal(1, Start());
        Assert.Equal(1, Start());
    }

    /// <summary>A start just after a change cannot tell it from one a moment later, so it builds and the next builds again.
    /// The second start is such a one too while it lists the files within the second of the change; a busy machine can
    /// hold it back past that second, and then it is the last word.</summary>
    [Fact]
    public void AStartRightAfterAChangeIsNotTakenAsTheLastWord()
    {
        Assert.Equal(1, Start());
        var secondBegan = sinceWritten.Elapsed;
        Assert.Equal(2, Start());
        var secondEnded = sinceWritten.Elapsed;
        Thread.Sleep(PastTheTick);
        var third = Start();
        if (secondEnded < TimeSpan.FromSeconds(0.9))
            Assert.Equal(3, third);
        else if (secondBegan > PastTheTick)
            Assert.Equal(2, third);
        Assert.Equal(third, Start());
    }

    [Theory]
    [InlineData("edit src/Vardok.Client/Screens/HomeView.cs")]
    [InlineData("edit src/Vardok.Client/Vardok.Client.csproj")]
    [InlineData("edit content/texts/Home.txt")]
    [InlineData("edit Directory.Build.props")]
    [InlineData("edit Directory.Packages.props")]
    [InlineData("edit global.json")]
    [InlineData("edit settings.json")]
    [InlineData("echo 'namespace Vardok;' > src/Vardok.Client/Screens/New.cs")]
    [InlineData("rm src/Vardok.Client/Screens/HomeView.cs")]
    [InlineData("mv content/texts/Home.txt content/texts/Base.txt")]
    [InlineData("echo '<Project />' > Directory.Build.targets")]
    [InlineData("rm artifacts/content/home.bundle")]
    [InlineData("truncate -s 0 artifacts/bin/Vardok.Desktop/release/Vardok.Desktop.dll")]
    [InlineData("rm -r artifacts/bin/Vardok.Rivals")]
    public void AnyChangeToWhatTheBuildReadsOrLeavesBuildsAgain(string change)
    {
        Thread.Sleep(PastTheTick);
        Assert.Equal(1, Start());

        // An edit keeps the file's size and its time of last writing, as a tool that restores times would.
        Bash(
            $$"""
            edit() { touch -r "$1" "$was"; printf 'x' | dd of="$1" bs=1 count=1 conv=notrunc status=none; touch -r "$was" "$1"; }
            was=$(mktemp); cd "$1"; {{change}}; rm "$was"
            """
        );

        Assert.Equal(2, Start());
    }

    /// <summary>Starts the script's check once, and gives the number of builds made so far.</summary>
    private int Start()
    {
        Bash(
            """
            source "$2/scripts/common.sh"
            build() {
              mkdir -p "$root/artifacts" && echo "$1" >>"$root/artifacts/built"
              for folder in bin/Vardok.Desktop/release bin/Vardok.Rivals/release content; do
                mkdir -p "$root/artifacts/$folder"
              done
              echo program >"$root/artifacts/bin/Vardok.Desktop/release/Vardok.Desktop.dll"
              echo rivals >"$root/artifacts/bin/Vardok.Rivals/release/Vardok.Rivals.dll"
              echo bundle >"$root/artifacts/content/home.bundle"
            }
            root=$1
            build_game "$1" >/dev/null
            """
        );
        var built = Path.Combine(checkout.FullName, "artifacts", "built");
        return File.Exists(built) ? File.ReadAllLines(built).Length : 0;
    }

    private void Bash(string script)
    {
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { "-euo", "pipefail", "-c", script, "bash", checkout.FullName, Repository.PathOf() },
        };
        using var bash = Process.Start(start)!;
        var output = bash.StandardOutput.ReadToEndAsync();
        var errors = bash.StandardError.ReadToEndAsync();
        Assert.True(bash.WaitForExit(TimeSpan.FromSeconds(30)), "The script did not end.");
        Assert.True(bash.ExitCode == 0, $"The script failed ({bash.ExitCode}): {output.Result}{errors.Result}");
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(checkout.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
