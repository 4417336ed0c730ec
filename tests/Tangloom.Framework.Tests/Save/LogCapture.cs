using Tangloom.Engine.Core;

namespace Tangloom.Tests.Save;

/// <summary>Collects log lines: from the engine log's sink, or from stderr (which the default sink writes to) while the game boots.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly TextWriter? _previousError;
    private readonly StringWriter? _error;

    private LogCapture(bool stderr)
    {
        if (stderr)
        {
            _previousError = Console.Error;
            _error = new StringWriter();
            Console.SetError(_error);
        }
        else
        {
            Log.Sink = (_, message) => Lines.Add(message);
        }
    }

    public List<string> Lines { get; } = new();

    /// <summary>Boot resets the log's sink, so lines written while booting are read off stderr.</summary>
    public static LogCapture Stderr() => new(stderr: true);

    public static LogCapture Sink() => new(stderr: false);

    public string ErrorText => _error?.ToString() ?? string.Empty;

    public void Dispose()
    {
        if (_previousError != null)
        {
            Console.SetError(_previousError);
        }
    }
}
