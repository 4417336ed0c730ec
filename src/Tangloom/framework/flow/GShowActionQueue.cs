using System.Collections;

namespace Kestrune;

/// <summary>
/// Groups of things to show one after another: from each group, in the order added,
/// only the first item that wants to show is shown, and the next group waits for it.
/// </summary>
public sealed class GShowActionQueue
{
    public List<IShowActionItem[]> ActionList { get; } = new();

    public void Add(params IShowActionItem[] group) => ActionList.Add(group);

    public IEnumerator IEShow()
    {
        foreach (var group in ActionList)
        {
            foreach (var item in group)
            {
                if (!item.WillShow())
                {
                    continue;
                }

                var done = false;
                item.Show(() => done = true);
                while (!done)
                {
                    yield return null;
                }

                break;
            }
        }
    }
}
