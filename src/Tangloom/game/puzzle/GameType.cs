/*
 * Names the cell shapes that the grid, sprite and content code switch on.
 */
namespace StateGame;

public enum GameType
{
    TRIANGLE = 0,
    SQUARE = 1,
    HEXA = 2,
}
