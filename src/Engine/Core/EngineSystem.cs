namespace Tangloom.Engine.Core;

/// <summary>
/// A per-frame service of the engine itself (UI events, tweens, layout, capture).
/// Order within a frame: <see cref="PreUpdate"/> after input and before components;
/// <see cref="Update"/> after the component updates and before routines resume (so a
/// routine waiting on a tween resumes in the frame the tween ends); <see cref="LateUpdate"/>
/// after the late updates; <see cref="PostRender"/> after drawing.
/// </summary>
public abstract class EngineSystem
{
    public virtual void PreUpdate()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void PostRender()
    {
    }
}
