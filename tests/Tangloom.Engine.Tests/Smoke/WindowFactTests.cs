namespace Tangloom.Tests.Smoke;

/// <summary>The window tests are skipped, not passed, on a machine without a virtual display.</summary>
public sealed class WindowFactTests
{
    [Theory]
    [InlineData(new string[0], "xvfb-run")]
    [InlineData(new[] { "Xvfb" }, "xvfb-run")]
    [InlineData(new[] { "xvfb-run" }, "Xvfb")]
    [InlineData(new[] { "xvfb-run", "Xvfb" }, null)]
    public void A_window_test_names_the_missing_display_tool_it_is_skipped_for(string[] installed, string? missing)
    {
        var bin = Directory.CreateTempSubdirectory("tangloom-path-").FullName;
        try
        {
            foreach (var tool in installed)
            {
                File.WriteAllText(Path.Combine(bin, tool), "");
            }

            // Empty entries and folders that do not exist are passed over.
            var path = string.Join(Path.PathSeparator, "", Path.Combine(bin, "missing"), bin);
            Assert.Equal(missing, WindowFactAttribute.MissingTool(path));
        }
        finally
        {
            Directory.Delete(bin, true);
        }
    }
}
