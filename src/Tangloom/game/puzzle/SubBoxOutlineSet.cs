using System.Text.Json;
using System.Text.Json.Serialization;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>The outline segments of a piece cell of one shape from its file ("widgets/SubBoxWidget.json" for squares): a sprite and the neighbour conditions that show it.</summary>
internal sealed partial class SubBoxOutlineSet
{
    public const string File = "widgets/SubBoxWidget.json";

    /// <summary>The segment file of a shape: squares have the plain name.</summary>
    public static string FileOf(GameType shape) => shape switch
    {
        GameType.TRIANGLE => "widgets/SubBoxWidgetTriangle.json",
        GameType.HEXA => "widgets/SubBoxWidgetHexa.json",
        _ => File,
    };

    private SubBoxOutlineSet(List<Segment> segments) => Segments = segments;

    public List<Segment> Segments { get; }

    public static SubBoxOutlineSet Of(ResourceStore resources, GameType shape = GameType.SQUARE)
    {
        var file = FileOf(shape);
        var set = resources.Load<SubBoxOutlineSet>(file);
        if (set != null)
        {
            return set;
        }

        var segments = new List<Segment>();
        try
        {
            var json = JsonSerializer.Deserialize(System.IO.File.ReadAllText(resources.ResolveFile(file)), OutlineContracts.Default.Json);
            foreach (var o in json?.Outlines ?? [])
            {
                var data = new SubBoxWidgetOutline.Data[o.Data?.Count ?? 0];
                for (var i = 0; i < data.Length; i++)
                {
                    var d = o.Data![i];
                    data[i] = new SubBoxWidgetOutline.Data { Offset = new Point(d.X, d.Y), IsExist = d.IsExist };
                }

                segments.Add(new Segment(o.Sprite, data, o.Cells));
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"SubBoxOutlineSet - {file}: {e.Message}");
        }

        set = new SubBoxOutlineSet(segments);
        resources.Register(file, set);
        return set;
    }

    /// <summary>A segment; <see cref="Cells"/> limits it to "Up" or "Down" triangles or "Even" or "Odd" hexagon columns.</summary>
    public sealed record Segment(string Sprite, SubBoxWidgetOutline.Data[] Data, string? Cells = null);

    [JsonSerializable(typeof(Json))]
    private sealed partial class OutlineContracts : JsonSerializerContext;

    private sealed record Json(List<OutlineJson> Outlines);

    private sealed record OutlineJson(string Sprite, List<ConditionJson>? Data, string? Cells = null);

    private sealed record ConditionJson(int X, int Y, bool IsExist);
}
