namespace StateGame;

/// <summary>The role of a piece object: the piece, its hint ghost, its shadow or its start slot.</summary>
public enum BlockType
{
    NORMAL = 0,
    HINT = 1,
    SHADOW = 2,
    INIT = 3,
}
