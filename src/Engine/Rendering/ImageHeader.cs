namespace Tangloom.Engine.Rendering;

/// <summary>What a picture's header says before it is decoded.</summary>
public readonly record struct ImageHeader(ImageFormat Format, int Width, int Height);
