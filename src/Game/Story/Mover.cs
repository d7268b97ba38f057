using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// What a controller moves itself, frame by frame, while a flag its sequence has raised stays up: ghosts flying to a
/// marker, a cloud drifting. Called from the controller's <c>Update</c>: <c>if (move) Mover.Toward(ghostWolvesTrans, flyPos, 20);</c>.
/// The sequence polls the moved object's position; arrival is exact, so equality will do.
/// </summary>
public static class Mover
{
    /// <summary>Moves the object toward the marker, in x and y, by at most speed × the frame's scaled time, z at 0; it stays once there.</summary>
    public static void Toward(Node moved, Node mark, float speed)
    {
        var goal = mark.Position with { Z = 0 };
        moved.Position = Motion.Towards(moved.Position with { Z = 0 }, goal, speed * Time.DeltaTime);
    }

    /// <summary>Moves the object at a fixed velocity in units a second of scaled time; it never stops by itself.</summary>
    public static void Drift(Node moved, Vector2 velocity)
    {
        var p = moved.Position;
        moved.Position = p + new Vector3(velocity * Time.DeltaTime, 0);
    }

    /// <summary>Turns the object about the axis out of the screen at degrees a second of scaled time.</summary>
    public static void Turn(Node turned, float degreesPerSecond) => turned.LocalRotation += degreesPerSecond * Time.DeltaTime;
}
