/*
 * Builds one target by running dotnet as a child process and waiting for it to end. Intermediate
 * and output folders lie under the caller's work folder and carry the target's Rid, so two targets
 * can share it. A non-zero exit or a missing assets file ends in a ReleaseException; otherwise the
 * caller gets the paths it needs for staging and notices.
 */
using System.Diagnostics;

namespace Tangloom.Release;

/// <summary>Runs `dotnet publish` of the game for a target, in a build folder of its own (so it neither reads nor disturbs the developer's builds).</summary>
public static class Publisher
{
    public static PublishedBuild Publish(string repo, Target target, string version, string work, TextWriter log)
    {
        var artifacts = Path.Combine(work, "artifacts-" + target.Rid);
        var output = Path.Combine(work, "publish-" + target.Rid);
        string[] args =
        [
            "publish", Path.Combine(repo, "src", "Tangloom", "Tangloom.csproj"),
            "-c", "Release", "-r", target.Rid, $"-p:Version={version}",
            "--artifacts-path", artifacts, "-o", output, "-nologo", "-v", "q",
            .. target.PublishProperties,
        ];
        log.WriteLine($"release: dotnet {string.Join(' ', args)}");
        var watch = Stopwatch.StartNew();
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = repo, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info) ?? throw new ReleaseException("dotnet could not be started");
        // Both pipes are drained while the child runs. Waiting first could hang, because a child
        // that fills a pipe blocks until someone reads it.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new ReleaseException($"publishing {target.Rid} failed (exit code {process.ExitCode}):\n{stdout.Result}{stderr.Result}");
        }

        // The path includes the project's name, so renaming the project means changing it here
        // too.
        var assets = Path.Combine(artifacts, "obj", "Tangloom", "project.assets.json");
        if (!File.Exists(assets))
        {
            throw new ReleaseException($"the publish of {target.Rid} left no {assets}");
        }

        log.WriteLine($"release: published {target.Rid} in {watch.Elapsed.TotalSeconds:F0} s");
        return new PublishedBuild(target, output, assets);
    }
}
