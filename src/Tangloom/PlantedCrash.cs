using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom;

/// <summary>
/// A deliberate error for trying crash reports: <c>TANGLOOM_PLANT_CRASH=N</c> throws while
/// frame N is drawn (an error the engine does not catch, so it ends the game as a real one
/// would), <c>TANGLOOM_PLANT_CRASH=worker:N</c> throws on a new thread at frame N. Honoured only
/// in the diagnostic mode; anywhere else the variable is ignored.
/// </summary>
public sealed class PlantedCrash : IRenderLayer
{
    public const string Variable = "TANGLOOM_PLANT_CRASH";
    private const string WorkerPrefix = "worker:";

    private readonly GameEngine m_Engine;
    private readonly int m_Frame;
    private readonly bool m_OnWorker;
    private int m_Drawn;

    private PlantedCrash(GameEngine engine, int frame, bool onWorker)
    {
        m_Engine = engine;
        m_Frame = frame;
        m_OnWorker = onWorker;
    }

    public int SortingOrder => int.MinValue;

    public bool IsVisible => true;

    /// <summary>Plants the error the variable asks for, if it names one.</summary>
    public static void FromEnvironment(GameEngine engine)
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(value))
        {
            return;
        }

        var onWorker = value.StartsWith(WorkerPrefix, StringComparison.Ordinal);
        if (int.TryParse(onWorker ? value[WorkerPrefix.Length..] : value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frame) && frame > 0)
        {
            engine.Layers.Add(new PlantedCrash(engine, frame, onWorker));
        }
    }

    public void Draw(DrawList list, Point screenSize)
    {
        if (++m_Drawn != m_Frame)
        {
            return;
        }

        m_Engine.Layers.Remove(this);
        if (!GCheat.Enabled)
        {
            return;
        }

        Log.Info($"PlantedCrash - throwing at frame {m_Frame}{(m_OnWorker ? " on a worker thread" : string.Empty)}");
        if (m_OnWorker)
        {
            new Thread(static () => throw new InvalidOperationException("A planted error on a worker thread (" + Variable + ").")) { Name = "planted crash", IsBackground = true }.Start();
            return;
        }

        throw new InvalidOperationException("A planted error while drawing a frame (" + Variable + ").");
    }
}
