namespace Tangloom.Release;

/// <summary>A published build: its folder and the restore's record of the packages it was made from.</summary>
public sealed record PublishedBuild(Target Target, string Folder, string AssetsFile);
