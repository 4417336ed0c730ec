/*
 * Registers a factory under the input blocker's visual path rather than a built entity: each run
 * of the delegate makes a new entity with its own EventSystem.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>The template of the input blocker's event system.</summary>
public static class InputBlockerTemplate
{
    public static void Register(ResourceStore resources)
        => resources.RegisterTemplate(GTemplateDefine.INPUT_BLOCKER_VISUAL_PATH, static () =>
        {
            var entity = new Entity("InputBlocker");
            entity.AddComponent<EventSystem>();
            return entity;
        });
}
