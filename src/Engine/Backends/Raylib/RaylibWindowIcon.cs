using Raylib_cs;
using Tangloom.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>Sets the window's icon from PNG files (every size there is, so the window system can choose).</summary>
internal static class RaylibWindowIcon
{
    public static unsafe void Apply(IReadOnlyList<string> files)
    {
        var images = new List<Image>(files.Count);
        foreach (var file in files)
        {
            if (!File.Exists(file))
            {
                continue;
            }

            var image = RL.LoadImage(file);
            if (image.Width <= 0)
            {
                Log.Warning($"The window icon \"{file}\" could not be read.");
                continue;
            }

            // The window system takes 8-bit RGBA only.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }

        if (images.Count == 0)
        {
            return;
        }

        var array = images.ToArray();
        fixed (Image* first = array)
        {
            RL.SetWindowIcons(first, array.Length);
        }

        foreach (var image in images)
        {
            RL.UnloadImage(image);
        }
    }
}
