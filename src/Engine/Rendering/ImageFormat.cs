/*
 * Names the picture file formats that an ImageHeader can carry.
 */
namespace Tangloom.Engine.Rendering;

public enum ImageFormat
{
    Png,
    Jpeg,
    Bmp,
    Gif,
    Tga,
}
