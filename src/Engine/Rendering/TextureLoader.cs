using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Loads <see cref="Texture"/> and <see cref="Sprite"/> resources from PNG files (through <see cref="ImageDecoder"/>): the path
/// "Game/Images/p/l" reads ContentRoot/Game/Images/p/l.png. Sprites cover the whole image,
/// pivot at the centre, 100 pixels per unit. A missing file yields null; a damaged one is logged.
/// </summary>
public static class TextureLoader
{
    public const float DefaultPixelsPerUnit = 100f;

    public static void Register(ResourceStore resources)
    {
        resources.AddLoader((path, type) =>
        {
            if (type == typeof(Texture))
            {
                return LoadTexture(resources, path);
            }

            if (type == typeof(Sprite))
            {
                var texture = resources.Load<Texture>(path);
                return texture == null ? null : new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f), DefaultPixelsPerUnit, default, path);
            }

            return null;
        });
    }

    private static Texture? LoadTexture(ResourceStore resources, string path)
    {
        string file;
        try
        {
            file = resources.ResolveFile(path + ".png");
        }
        catch (ArgumentException e)
        {
            Log.Error(e.Message);
            return null;
        }

        if (!File.Exists(file))
        {
            return null;
        }

        var texture = Decode(file, path);
        if (texture != null)
        {
            var (width, height) = (texture.Width, texture.Height);
            texture.Reload = () => Decode(file, path) is { } again && again.Width == width && again.Height == height ? again.Pixels : null;
        }

        return texture;
    }

    private static Texture? Decode(string file, string path)
    {
        try
        {
            return ImageDecoder.DecodeFile(file, path);
        }
        catch (Exception e)
        {
            // Any failure of a damaged picture is a picture left out, never an exception in the caller's frame.
            var message = $"Texture \"{path}\" could not be read ({file}): {e.Message}";
            if (!Log.Enabled)
            {
                Console.Error.WriteLine(message);
            }

            Log.Error(message);
            return null;
        }
    }
}
