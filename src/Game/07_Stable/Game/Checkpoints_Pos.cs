namespace Velmo.Game;

/// <summary>
/// Keys of the saved prop positions: the six rocks of the temple training. Numbers are grouped by chapter, as the
/// story's checkpoints are.
/// </summary>
public enum Checkpoints_Pos
{
    SelectCheckpoint = 0,
    CH02_HanaRock1X = 200,
    CH02_HanaRock2X = 201,
    CH02_HanaRock3X = 202,
    CH02_KuyoinRock1X = 203,
    CH02_KuyoinRock2X = 204,
    CH02_KuyoinRock3X = 205,
}
