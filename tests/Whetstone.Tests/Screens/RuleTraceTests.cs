using System.Runtime.CompilerServices;
using System.Text;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

/// <summary>
/// A scripted session, played through the input router, traced frame by frame and held against the
/// trace it gave when the golden file was written: every store write and commit, random draw, sound,
/// advertising call and the rule state. Whatever changes how the game looks must leave this trace alone.
///
/// To write the golden file on purpose (after a change of the rules themselves, never to make a look
/// change pass), run the tests with WHETSTONE_WRITE_TRACE=1:
///   WHETSTONE_WRITE_TRACE=1 dotnet test --filter FullyQualifiedName~RuleTraceTests
/// The session is then played twice, written only if both plays agree, into the source folder beside
/// this file and into the build output; review the difference with git before committing it.
/// </summary>
public class RuleTraceTests
{
    private const string GoldenName = "rule-trace.golden.txt";
    private const int Context = 6;

    [Fact]
    public void TheScriptedSessionLeavesTheTraceItLeftBefore()
    {
        var lines = RuleTraceScript.Play();
        if (Environment.GetEnvironmentVariable("WHETSTONE_WRITE_TRACE") == "1")
        {
            var again = RuleTraceScript.Play();
            Assert.True(lines.SequenceEqual(again), "two plays of the session differ; the trace is not deterministic: " + FirstDifference(lines, again));
            var text = string.Join("\n", lines) + "\n";
            File.WriteAllText(SourcePath(), text, new UTF8Encoding(false));
            File.WriteAllText(OutputPath(), text, new UTF8Encoding(false));
            return;
        }

        Assert.True(File.Exists(OutputPath()), $"no golden trace at {OutputPath()}; write one with WHETSTONE_WRITE_TRACE=1");
        var golden = File.ReadAllText(OutputPath()).Replace("\r\n", "\n").TrimEnd('\n').Split('\n');
        if (golden.SequenceEqual(lines)) return;
        Assert.Fail("the session no longer leaves the recorded trace: " + FirstDifference(golden, lines));
    }

    /// <summary>The first line where the two differ, with the lines around it from both.</summary>
    private static string FirstDifference(IReadOnlyList<string> expected, IReadOnlyList<string> actual)
    {
        int n = Math.Min(expected.Count, actual.Count);
        int at = 0;
        while (at < n && expected[at] == actual[at]) at++;
        var sb = new StringBuilder();
        sb.AppendLine($"line {at + 1} (expected {expected.Count} lines, got {actual.Count})");
        int from = Math.Max(0, at - Context);
        sb.AppendLine("expected:");
        for (int i = from; i < Math.Min(expected.Count, at + Context); i++) sb.AppendLine((i == at ? "> " : "  ") + expected[i]);
        sb.AppendLine("actual:");
        for (int i = from; i < Math.Min(actual.Count, at + Context); i++) sb.AppendLine((i == at ? "> " : "  ") + actual[i]);
        return sb.ToString();
    }

    private static string OutputPath() => Path.Combine(AppContext.BaseDirectory, "Screens", GoldenName);

    private static string SourcePath([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, GoldenName);
}
