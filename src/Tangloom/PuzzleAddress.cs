namespace Tangloom;

/// <summary>A pack and a level, both counted from 0, as given on the command line.</summary>
public readonly record struct PuzzleAddress(int Pack, int Level);
