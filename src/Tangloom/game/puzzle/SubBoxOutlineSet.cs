using System.Text.Json;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>The outline segments of a piece cell from "widgets/SubBoxWidget.json": a sprite and the neighbour conditions that show it.</summary>
internal sealed class SubBoxOutlineSet
{
    public const string File = "widgets/SubBoxWidget.json";

    private SubBoxOutlineSet(List<Segment> segments) => Segments = segments;

    public List<Segment> Segments { get; }

    public static SubBoxOutlineSet Of(ResourceStore resources)
    {
        var set = resources.Load<SubBoxOutlineSet>(File);
        if (set != null)
        {
            return set;
        }

        var segments = new List<Segment>();
        try
        {
            var json = JsonSerializer.Deserialize<Json>(System.IO.File.ReadAllText(resources.ResolveFile(File)));
            foreach (var o in json?.Outlines ?? [])
            {
                var data = new SubBoxWidgetOutline.Data[o.Data?.Count ?? 0];
                for (var i = 0; i < data.Length; i++)
                {
                    var d = o.Data![i];
                    data[i] = new SubBoxWidgetOutline.Data { Offset = new Point(d.X, d.Y), IsExist = d.IsExist };
                }

                segments.Add(new Segment(o.Sprite, data));
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"SubBoxOutlineSet - {File}: {e.Message}");
        }

        set = new SubBoxOutlineSet(segments);
        resources.Register(File, set);
        return set;
    }

    public sealed record Segment(string Sprite, SubBoxWidgetOutline.Data[] Data);

    private sealed record Json(List<OutlineJson> Outlines);

    private sealed record OutlineJson(string Sprite, List<ConditionJson>? Data);

    private sealed record ConditionJson(int X, int Y, bool IsExist);
}
