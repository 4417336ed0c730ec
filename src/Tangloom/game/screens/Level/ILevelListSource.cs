namespace StateLevel;

/// <summary>What the recycling list asks of its owner: the row count, each row's height and a filled row view.</summary>
public interface ILevelListSource
{
    int GetNumberOfCells(LevelListView listView);

    float GetCellViewSize(LevelListView listView, int dataIndex);

    Item GetCellView(LevelListView listView, int dataIndex, int cellIndex);
}
