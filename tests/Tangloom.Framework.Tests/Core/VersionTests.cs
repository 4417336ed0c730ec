/*
 * Runs the game with --version and compares the line it prints with what the repository says: the
 * Version element of Directory.Build.props and the first twelve characters of git's HEAD.
 * GVersion.Parse, which splits the stamped text, is also tested directly with complete, shortened
 * and missing input. Where git gives no answer, the expected commit becomes
 * GVersion.UnknownCommit.
 */
using System.Diagnostics;
using System.Xml.Linq;
using Kestrune;
using Tangloom.Tests.Content;

namespace Tangloom.Tests.Core;

/// <summary>The version the build stamps: the number from Directory.Build.props and the commit git names.</summary>
public sealed class VersionTests
{
    [Fact]
    public void Version_prints_the_number_of_the_build_props_and_the_commit_the_build_was_made_from()
    {
        var repo = Path.GetFullPath(Path.Combine(RepoPaths.Resources, "..", "..", ".."));
        var number = XDocument.Load(Path.Combine(repo, "Directory.Build.props")).Descendants("Version").Single().Value;
        // The length pattern also rejects null, so the cut to twelve characters cannot run past
        // the end of the text.
        var commit = Git(repo, "rev-parse", "HEAD") is { Length: >= 12 } head ? head[..12] : GVersion.UnknownCommit;

        var (code, stderr, stdout) = GameProcess.RunWithOutput("--version");

        Assert.True(code == 0, stderr);
        Assert.Equal($"Tangloom {number} (commit {commit})", stdout.Trim());
    }

    /// <summary>
    /// The text is split at the plus sign and at most twelve characters of the commit are kept. A
    /// suffix such as -beta.3 comes before the plus and stays with the number; nothing after the
    /// plus counts as no commit.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+0123456789abcdef0123", "1.0.0", "0123456789ab")]
    [InlineData("2.1.0-beta.3+abc", "2.1.0-beta.3", "abc")]
    [InlineData("1.0.0", "1.0.0", GVersion.UnknownCommit)]
    [InlineData("1.0.0+", "1.0.0", GVersion.UnknownCommit)]
    [InlineData(null, "0.0.0", GVersion.UnknownCommit)]
    public void An_informational_version_splits_into_the_number_and_the_commit(string? informational, string number, string commit)
        => Assert.Equal((number, commit), GVersion.Parse(informational));

    /// <summary>
    /// Returns git's trimmed output, or null when git cannot be started or ends with an error code.
    /// </summary>
    private static string? Git(string repo, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo("git") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = repo };
            foreach (var a in args)
            {
                info.ArgumentList.Add(a);
            }

            using var git = Process.Start(info)!;
            // Output is read to its end before waiting, since a child that fills the pipe would
            // stop and never exit.
            var output = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when there is no git program to run.
            return null;
        }
    }
}
