namespace Tangloom.Tests.Smoke;

/// <summary>A table of window tests, skipped as <see cref="WindowFactAttribute"/> is where the virtual display is missing.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute(params string[] alsoNeeds)
    {
        if (WindowFactAttribute.MissingTool(Environment.GetEnvironmentVariable("PATH"), alsoNeeds) is { } missing)
        {
            Skip = $"{missing} is not installed, so the window cannot be tested here";
        }
    }
}
