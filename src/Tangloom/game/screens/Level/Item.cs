using Tangloom.Engine.Core;

namespace StateLevel;

/// <summary>One row view of the level list: four level buttons.</summary>
public sealed class Item : Component
{
    public RowItem[] RowItemList { get; set; } = [];

    public void SetData(List<Data> list, int startingIndex, SelectedDelegate? selected)
    {
        for (var k = 0; k < RowItemList.Length; k++)
        {
            var index = startingIndex + k;
            RowItemList[k].SetData(index, index < list.Count ? list[index] : null, selected);
        }
    }
}
