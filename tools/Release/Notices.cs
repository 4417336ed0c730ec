/*
 * Builds the text of a release's third-party notices by cross-reading the restore's JSON record,
 * the package folder it names and the build's own font folder. Make drives it: it turns the
 * shipped packages into entries, finds the fonts and the runtime, writes the numbered list and
 * then appends the licence texts. LicenceIds links the two halves, since the ids it finds in the
 * entries' licence expressions name the text files to append. Make returns a string and writes
 * nothing to disk, so a ReleaseException from a missing nuspec, licence or runtime pack leaves no
 * partial notices behind.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tangloom.Release;

/// <summary>
/// The notices file of a build: every package the build ships (read from the restore's record
/// of the build, so a package added to or dropped from the projects shows up here by itself),
/// the native library a package carries, the fonts in Resources/Fonts with their licence files,
/// and the .NET runtime with its own notices; then the text of every licence named. A licence
/// with no text in the Licenses folder stops the release, so nothing ships unlisted.
/// </summary>
public static partial class Notices
{
    /// <summary>
    /// LinuxPackage.Stage writes the notices under this name at the top of the archive's folder.
    /// </summary>
    public const string FileName = "THIRD-PARTY-NOTICES.txt";

    // The photo decoder's native library; the libraries built into it (libjpeg-turbo, libpng,
    // zlib and others) are listed with their notices in the package's THIRD-PARTY-NOTICES.txt.
    private static readonly Carried SkiaNative = new("Skia, the native library inside SkiaSharp (libSkiaSharp.so, libSkiaSharp.dll), with the libraries built into it as listed in THIRD-PARTY-NOTICES.txt of the SkiaSharp native-assets package",
        "BSD-3-Clause", "Copyright (c) 2011 Google Inc. All rights reserved.", "https://skia.org/");

    /// <summary>What a package carries that others made: the native library inside the bindings.</summary>
    private static readonly Dictionary<string, Carried> CarriedBy = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Raylib-cs"] = new("raylib 5.5, the native library inside Raylib-cs (libraylib.so, raylib.dll)", "Zlib", "Copyright (c) 2013-2024 Ramon Santamaria (@raysan5)", "https://www.raylib.com/"),
        ["SkiaSharp.NativeAssets.Linux.NoDependencies"] = SkiaNative,
    };

    /// <summary>
    /// Needs a restore done for the build's own Rid: the target is looked up by exact key, and
    /// GetProperty throws when it is absent. The framework half of that key is fixed here, so it
    /// has to change together with the projects' target framework.
    /// </summary>
    public static string Make(PublishedBuild build, string version, string licenceFolder)
    {
        // The elements taken from this document are valid only until it is disposed, so it has to
        // stay open until Runtime has searched root.
        using var assets = JsonDocument.Parse(File.ReadAllBytes(build.AssetsFile));
        var root = assets.RootElement;
        var packages = PackageFolder(root);
        var entries = new List<Entry>();
        foreach (var library in root.GetProperty("targets").GetProperty("net10.0/" + build.Target.Rid).EnumerateObject())
        {
            // The record lists other kinds of library too, such as referenced projects, which are
            // not third-party packages.
            if (library.Value.GetProperty("type").GetString() != "package" || !Ships(library.Value))
            {
                continue;
            }

            var (id, packageVersion) = Split(library.Name);
            var nuspec = Nuspec(packages, id, packageVersion);
            entries.Add(new Entry($"{Field(nuspec, "id") ?? id} {packageVersion} (NuGet package)", Field(nuspec, "projectUrl") ?? string.Empty,
                Field(nuspec, "copyright") ?? $"its authors: {Field(nuspec, "authors") ?? id}", LicenceOf(nuspec, packages, id, packageVersion)));
            // The carried library becomes an entry of its own right after its package. Its licence
            // passes through LicenceIds like the others, so "Zlib" here calls for a Zlib.txt in
            // the licence folder.
            if (CarriedBy.TryGetValue(id, out var carried))
            {
                entries.Add(new Entry(carried.Name, carried.Url, carried.Copyright, carried.Licence));
            }
        }

        var fonts = Path.Combine(build.Folder, "Resources", "Fonts");
        // Fonts are kept as bare names because they are only listed, while the licence files below
        // keep their full paths because they are read later. The ordinal sort keeps the output
        // independent of the order the file system returns.
        var fontFiles = Directory.Exists(fonts)
            ? Directory.GetFiles(fonts).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()
            : [];
        var fontLicences = Directory.Exists(fonts) ? Directory.GetFiles(fonts, "*.txt").Order(StringComparer.Ordinal).ToArray() : [];
        if (fontFiles.Length > 0 && fontLicences.Length == 0)
        {
            throw new ReleaseException($"the fonts in {fonts} have no licence file beside them");
        }

        var runtime = Runtime(root, build.Target, packages);
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Tangloom {version} for {build.Target.Rid}: third-party notices");
        text.AppendLine();
        text.AppendLine("Tangloom ships the following software and assets made by others, each under its");
        text.AppendLine("own licence, whose texts follow the list.");
        text.AppendLine();
        // One count runs through packages, fonts and runtime: with three entries and one font
        // licence, the fonts are number 4 and the runtime, which comes last, is 5.
        var n = 1;
        foreach (var e in entries)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{n++}. {e.Name}");
            if (e.Url.Length > 0)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"   {e.Url}");
            }

            text.AppendLine(CultureInfo.InvariantCulture, $"   {e.Copyright}");
            text.AppendLine(CultureInfo.InvariantCulture, $"   Licence: {e.Licence}");
        }

        // Nothing records which font belongs to which licence file, so each licence's item names
        // all the fonts.
        foreach (var licence in fontLicences)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{n++}. Fonts in Resources/Fonts: {string.Join(", ", fontFiles)}");
            text.AppendLine(CultureInfo.InvariantCulture, $"   Licence: see {Path.GetFileName(licence)} below (also in Resources/Fonts)");
        }

        text.AppendLine(CultureInfo.InvariantCulture, $"{n}. {runtime.Name}");
        text.AppendLine("   https://dotnet.microsoft.com/");
        text.AppendLine("   Copyright (c) .NET Foundation and Contributors");
        text.AppendLine("   Licence: MIT; the runtime's own third-party notices follow its licence below");
        text.AppendLine();

        foreach (var id in LicenceIds(entries))
        {
            var file = Path.Combine(licenceFolder, id + ".txt");
            if (!File.Exists(file))
            {
                throw new ReleaseException($"no text for the licence '{id}': add {file}");
            }

            // The names in the title come from running LicenceIds on one entry at a time, which
            // compares whole ids; a substring test would also put an "MIT-0" package under "MIT".
            Section(text, $"Licence {id} ({string.Join(", ", entries.Where(e => LicenceIds([e]).Contains(id)).Select(e => e.Name))})", File.ReadAllText(file));
        }

        foreach (var licence in fontLicences)
        {
            Section(text, $"Fonts: {Path.GetFileName(licence)}", File.ReadAllText(licence));
        }

        Section(text, $"{runtime.Name}: LICENSE.TXT", File.ReadAllText(runtime.Licence));
        Section(text, $"{runtime.Name}: THIRD-PARTY-NOTICES.TXT", File.ReadAllText(runtime.ThirdParty));
        return text.ToString();
    }

    /// <summary>The SPDX ids an expression such as "Unlicense OR MIT" names, in first-named order.</summary>
    private static List<string> LicenceIds(IEnumerable<Entry> entries)
    {
        // A list rather than a set, because its order is the order of the licence sections.
        // "Apache-2.0 WITH LLVM-exception" gives two ids, so the exception needs a text file of
        // its own.
        var ids = new List<string>();
        foreach (var e in entries)
        {
            foreach (Match m in LicenceId().Matches(e.Licence))
            {
                if (m.Value is not ("OR" or "AND" or "WITH") && !ids.Contains(m.Value))
                {
                    ids.Add(m.Value);
                }
            }
        }

        return ids;
    }

    /// <summary>
    /// Trimming the end of the body leaves exactly one blank line after a section, however many the
    /// licence file ends with.
    /// </summary>
    private static void Section(StringBuilder text, string title, string body)
    {
        text.AppendLine(new string('=', 78));
        text.AppendLine(title);
        text.AppendLine(new string('=', 78));
        text.AppendLine();
        text.AppendLine(body.TrimEnd());
        text.AppendLine();
    }

    /// <summary>A package the build ships code or a native library of (not one that only takes part in the build).</summary>
    private static bool Ships(JsonElement library)
        => library.TryGetProperty("runtime", out _) || library.TryGetProperty("native", out _) || library.TryGetProperty("runtimeTargets", out _);

    /// <summary>
    /// The folder's path is the property's name, not its value. The first one listed is used, so
    /// the packages and the runtime pack must lie there or the later lookups throw.
    /// </summary>
    private static string PackageFolder(JsonElement root)
    {
        foreach (var folder in root.GetProperty("packageFolders").EnumerateObject())
        {
            return folder.Name;
        }

        throw new ReleaseException("the restore names no package folder");
    }

    /// <summary>
    /// Cuts a key such as "Some.Package/1.2.3" into "Some.Package" and "1.2.3". The name must
    /// contain a slash; without one the index is -1 and the slice throws.
    /// </summary>
    private static (string Id, string Version) Split(string name)
    {
        var slash = name.IndexOf('/', StringComparison.Ordinal);
        return (name[..slash], name[(slash + 1)..]);
    }

    /// <summary>
    /// NuGet stores packages under lower-case ids and versions, while the record keeps the
    /// package's own casing, so the path must be lowered to be found on a case-sensitive file
    /// system.
    /// </summary>
    private static XElement Nuspec(string packages, string id, string version)
    {
        var folder = Path.Combine(packages, id.ToLowerInvariant(), version.ToLowerInvariant());
        var file = Path.Combine(folder, id.ToLowerInvariant() + ".nuspec");
        if (!File.Exists(file))
        {
            throw new ReleaseException($"the package {id} {version} has no {file}");
        }

        return XDocument.Load(file).Root!;
    }

    /// <summary>
    /// Matches on the local name because the XML namespace of a nuspec varies with its schema. An
    /// empty or blank element counts as missing, which lets the callers' ?? fallbacks take over.
    /// </summary>
    private static string? Field(XElement nuspec, string name)
        => nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim() is { Length: > 0 } value ? value : null;

    /// <summary>
    /// Returns the licence expression, which LicenceIds later splits into ids. A nuspec with just a
    /// licenseUrl element counts as naming no licence, and a licence of type "file" stops the
    /// release as well.
    /// </summary>
    private static string LicenceOf(XElement nuspec, string packages, string id, string version)
    {
        var licence = nuspec.Descendants().FirstOrDefault(e => e.Name.LocalName == "license");
        if (licence == null)
        {
            throw new ReleaseException($"the package {id} {version} names no licence");
        }

        if ((string?)licence.Attribute("type") == "file")
        {
            // A licence shipped as a file in the package: its text is its own; the list names it by file.
            var file = Path.Combine(packages, id.ToLowerInvariant(), version.ToLowerInvariant(), licence.Value.Trim());
            throw new ReleaseException($"the package {id} {version} has its licence in {file}; name its SPDX id or add its text to the Licenses folder");
        }

        return licence.Value.Trim();
    }

    /// <summary>The runtime the build carries: the native-code runtime for a native build, else the runtime pack.</summary>
    private static RuntimePack Runtime(JsonElement root, Target target, string packages)
    {
        // With a Rid of linux-x64, a native build looks for
        // Microsoft.NETCore.App.Runtime.NativeAOT.linux-x64.
        var wanted = target.Native ? "Microsoft.NETCore.App.Runtime.NativeAOT." + target.Rid : "Microsoft.NETCore.App.Runtime." + target.Rid;
        // The runtime pack is recorded as a download of the project's framework, not among the
        // target's libraries, so the loop in Make does not meet it.
        foreach (var framework in root.GetProperty("project").GetProperty("frameworks").EnumerateObject())
        {
            if (!framework.Value.TryGetProperty("downloadDependencies", out var downloads))
            {
                continue;
            }

            foreach (var d in downloads.EnumerateArray())
            {
                if (!string.Equals(d.GetProperty("name").GetString(), wanted, StringComparison.OrdinalIgnoreCase))
                {
                    continue;
                }

                // The version is written as a range: "[1.2.3, 1.2.3]" loses its brackets, is cut
                // at the comma and leaves "1.2.3", the folder's name.
                var version = d.GetProperty("version").GetString()!.Trim('[', ']').Split(',')[0].Trim();
                var folder = Path.Combine(packages, wanted.ToLowerInvariant(), version);
                var licence = Path.Combine(folder, "LICENSE.TXT");
                var thirdParty = Path.Combine(folder, "THIRD-PARTY-NOTICES.TXT");
                // Both files are checked here because Make reads them at its very end.
                if (!File.Exists(licence) || !File.Exists(thirdParty))
                {
                    throw new ReleaseException($"the runtime pack in {folder} has no LICENSE.TXT or THIRD-PARTY-NOTICES.TXT");
                }

                return new RuntimePack($".NET runtime {version} ({wanted})", licence, thirdParty);
            }
        }

        throw new ReleaseException($"the restore of {target.Rid} names no {wanted}");
    }

    /// <summary>
    /// Dots, hyphens and plus signs stay inside a match, so "Apache-2.0" is one id, while spaces
    /// and brackets separate ids. The operators OR, AND and WITH match too and are dropped by
    /// LicenceIds.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z0-9][A-Za-z0-9.\-+]*")]
    private static partial Regex LicenceId();

    private sealed record Entry(string Name, string Url, string Copyright, string Licence);

    /// <summary>
    /// The order differs from Entry's: the licence comes second and the address last. All four are
    /// strings, so the compiler would not notice a swap.
    /// </summary>
    private sealed record Carried(string Name, string Licence, string Copyright, string Url);

    private sealed record RuntimePack(string Name, string Licence, string ThirdParty);
}
