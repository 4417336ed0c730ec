using System.Collections;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Engine.Tweening;

/// <summary>A bare component to start routines on.</summary>
public sealed class RoutineHost : Component
{
    public Routine Run(IEnumerator body) => StartRoutine(body);
}
