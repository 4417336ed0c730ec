namespace Tangloom.Tests;

/// <summary>Tests that boot an engine share its statics, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
