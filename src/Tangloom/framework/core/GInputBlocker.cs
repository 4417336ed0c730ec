using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// Counts open input blocks. While any is open the UI event system is off, so no UI
/// element takes pointer input. Every Block must be paired with one UnBlock, failure
/// paths included: the system only comes back on the step from one block to none.
/// </summary>
public sealed class GInputBlocker : GSingleton<GInputBlocker>, IAwake
{
    public int Counter { get; private set; }

    public EventSystem? EventSystem { get; private set; }

    public void OnAwake()
    {
        var template = Resources.LoadTemplate(GTemplateDefine.INPUT_BLOCKER_VISUAL_PATH);
        EventSystem = ComponentExtension.CreateInstance<EventSystem>(template);
    }

    public void Block()
    {
        Counter++;
        if (EventSystem != null)
        {
            EventSystem.Enabled = false;
            if (Counter == 1)
            {
                EventSystem.SetSelected(null);
            }
        }
    }

    public void UnBlock()
    {
        Counter--;
        if (Counter == 0 && EventSystem != null)
        {
            EventSystem.Enabled = true;
        }
    }

    public bool IsBlocking() => Counter > 0;
}
