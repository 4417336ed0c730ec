namespace Tangloom.Engine.Core;

/// <summary>Something a routine can yield and wait on; checked once per frame after the update pass.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
