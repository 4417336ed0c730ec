using System.Reflection;

namespace Kestrune;

/// <summary>
/// The game's version and the commit it was built from, read once from the game's own
/// assembly (the build writes them as "1.2.3+commit"). A build made outside git has no
/// commit: <see cref="Commit"/> is then <see cref="UnknownCommit"/>.
/// </summary>
public static class GVersion
{
    public const string UnknownCommit = "unknown";

    // The first twelve digits name a commit well enough and stay readable.
    private const int ShownCommitLength = 12;

    private static readonly (string Number, string Commit) Parts = Parse(
        typeof(GVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>The version number, e.g. "1.0.0".</summary>
    public static string Number => Parts.Number;

    /// <summary>The commit's first digits, or <see cref="UnknownCommit"/>.</summary>
    public static string Commit => Parts.Commit;

    /// <summary>What <c>--version</c> prints and a crash report starts with.</summary>
    public static string Describe => $"Tangloom {Number} (commit {Commit})";

    /// <summary>Splits an informational version "1.2.3+sha" into the number and the commit's first digits.</summary>
    public static (string Number, string Commit) Parse(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational))
        {
            return ("0.0.0", UnknownCommit);
        }

        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0)
        {
            return (informational, UnknownCommit);
        }

        var commit = informational[(plus + 1)..];
        if (commit.Length == 0)
        {
            commit = UnknownCommit;
        }
        else if (commit.Length > ShownCommitLength)
        {
            commit = commit[..ShownCommitLength];
        }

        return (informational[..plus], commit);
    }
}
