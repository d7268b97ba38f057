namespace Velmo.Game;

/// <summary>
/// Keys of the saved prop positions. Only the six rocks of the temple training carry positions; the others mark
/// each chapter's range.
/// </summary>
public enum Checkpoints_Pos
{
    SelectCheckpoint = 0,
    PRO_xxx = 1,
    CH01_xxx = 100,
    CH02_HanaRock1X = 200,
    CH02_HanaRock2X = 201,
    CH02_HanaRock3X = 202,
    CH02_KuyoinRock1X = 203,
    CH02_KuyoinRock2X = 204,
    CH02_KuyoinRock3X = 205,
    CH03_xxx = 300,
    CH04_xxx = 400,
    END_xxx = 500,
    DummyCheckPoint = 600,
}
