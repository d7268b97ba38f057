using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Shakes the rendering camera below the rig: a timed jolt (a rock landing, a door slammed) or an endless tremor
/// until told to stop. The offset is local, so it adds to the rig's following and pans.
/// </summary>
public sealed class Cam_Shake : Behaviour
{
    public static Cam_Shake? camShake => World.HasCurrent ? World.Current.Registry.Get<Cam_Shake>() : null;

    public Node trans = null!;
    public Vector2 shakePos;
    public float shakeMagnitude;
    public bool shake;
    public bool stoppedShaking;

    // Lasts one frame in effect; the endless tremor moves once a frame while time runs.
    readonly Wait shakeTime = Wait.Seconds(0.0001f);

    protected override void Awake()
    {
        Register<Cam_Shake>();
        trans = Node;
    }

    /// <summary>Shakes for 0.8 s of game time; an endless tremor pauses for it and then carries on.</summary>
    public void StartShake(float shakeSize)
    {
        if (shake)
        {
            shake = false;
            stoppedShaking = true;
        }
        RunSequence(nameof(TimedShake), shakeSize);
    }

    // Jitters every frame, paused or not; only game time runs the jolt down, so under a pause it trembles on.
    IEnumerable<Wait> TimedShake(float shakeSize)
    {
        for (var elapsed = 0f; elapsed + 1e-6f < 0.8f; elapsed += Time.DeltaTime)
        {
            Offset(World.Random.InsideUnitCircle() * shakeSize);
            yield return Wait.NextFrame;
        }
        Offset(Vector2.Zero);
        if (stoppedShaking)
        {
            stoppedShaking = false;
            ShakeForever(shakeMagnitude);
        }
    }

    /// <summary>Trembles until <see cref="StopShakeForever"/>.</summary>
    public void ShakeForever(float shakeSize)
    {
        shakeMagnitude = shakeSize;
        shake = true;
        RunSequence(nameof(Tremor), shakeSize);
    }

    IEnumerable<Wait> Tremor(float shakeSize)
    {
        while (shake)
        {
            Offset(World.Random.InsideUnitCircle() * shakeSize);
            yield return shakeTime;
        }
        Offset(Vector2.Zero);
    }

    public void StopShakeForever() => shake = false;

    void Offset(Vector2 offset)
    {
        shakePos = offset;
        var z = trans.LocalPosition.Z;
        trans.LocalPosition = new Vector3(offset, z);
    }
}
