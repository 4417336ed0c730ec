namespace Tangloom.Engine.Rendering;

/// <summary>
/// Which face of a chain draws which character: each goes to the first face that has it, so a
/// face later in the chain (a CJK face after a Latin one) loads only what the earlier ones lack,
/// and nothing at all when they lack nothing. A face whose coverage is unknown (null) takes
/// whatever reaches it. Characters no face has are left out (they draw as the fallback glyph).
/// </summary>
public static class FacePlan
{
    public static List<int>[] Assign(IReadOnlyList<FontFaceInfo?> faces, IReadOnlyList<int> codepoints)
    {
        var plan = new List<int>[faces.Count];
        for (var f = 0; f < faces.Count; f++)
        {
            plan[f] = new List<int>();
        }

        foreach (var cp in codepoints)
        {
            for (var f = 0; f < faces.Count; f++)
            {
                if (faces[f] is not { } info || info.Covers(cp))
                {
                    plan[f].Add(cp);
                    break;
                }
            }
        }

        return plan;
    }
}
