namespace Tangloom.Engine.Core;

/// <summary>Where the window is and how big (desktop pixels, its client area), and whether it fills its monitor.</summary>
public readonly record struct WindowState(int X, int Y, int Width, int Height, bool Fullscreen);
