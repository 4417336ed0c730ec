namespace Tangloom.Engine.Core;

/// <summary>A monitor's place on the desktop (pixels) and its content scale (1 on a normal screen, 2 on a high-DPI one).</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height, float ContentScale)
{
    public bool Contains(int x, int y, int width, int height)
        => x >= X && y >= Y && x + width <= X + Width && y + height <= Y + Height;
}
