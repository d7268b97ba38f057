using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// The character the player leads. A tap on the walking band sends it walking there, a second tap while it walks
/// makes it run, and it stops on arrival. Scripts drive the same body in cutscenes: a pose, a place, a walk to a
/// marker or off the edge of the level. It is a person (with a bag, a cloak or a child on the back), another
/// body (<see cref="Player_Variant"/>) or a vehicle (<see cref="Player_Vehicle"/>).
/// </summary>
[ExecutionOrder(-50)]
public sealed partial class Player : Behaviour, IActor
{
    public enum PlayerType { Human = 0, Variant = 1, Vehicle = 2 }

    public enum MoveType { Normal = 0, Slow = 1, Fast = 2, VerySlow = 3 }

    /// <summary>Taps walk only strictly between these heights; above and below lie the HUD, the bar and the box.</summary>
    public const float bandBottom = -3f, bandTop = 3f;

    public static Player? player => World.HasCurrent ? World.Current.Registry.Get<Player>() : null;

    public PlayerType playerType;
    public MoveType moveType;
    public Player_Variant? player_Variant;
    public Player_Vehicle? player_Vehicle;
    public Camera? mainCam;
    public Node trans { get; set; } = null!;
    public Animator anim = null!;
    public bool playerClamp;
    public float minX = -50f;
    public float maxX = 50f;
    public bool allowVertical;
    public bool walkOnly;
    public bool withBag;
    public bool cloak;
    public bool piggybagAiko;
    public Animator? aikoAnim;
    public Vector2 touchPos;
    public Vector2 targetPos;
    public float speed;
    public float theSpeed;
    public float walkSpeed;
    public float runSpeed;
    public float increment;

    /// <summary>Flips with every tap taken; a hotspot walking the player somewhere gives up when it flips.</summary>
    public bool playerRedirected;

    /// <summary>The touch walk is halted.</summary>
    public bool stop = true;

    /// <summary>The walk scripts give the player, apart from the touch walk's.</summary>
    public readonly ScriptedWalk walk = new();

    /// <summary>A scripted move runs.</summary>
    public bool moving => walk.Walking;

    public bool walking;
    public bool running;

    const float idleFade = 0.25f;
    const float gaitFade = 0.15f;
    const float runFade = 0.25f;
    const float actionFade = 0.33f;

    protected override void Awake()
    {
        Register<Player>();
        trans = Node;
        mainCam = Camera.Main;
        SetPlayerType();
    }

    Vector2 Here => new(trans.Position.X, trans.Position.Y);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!stop)
        {
            Ramp();
            Step(targetPos, dt);
        }
        // Arrival is the goal on both axes: a walk that may climb is not over when only its x is reached.
        if (!stop && Here == targetPos) ResetPlayer();
        if (playerClamp)
        {
            var x = trans.Position.X;
            if ((x <= minX || x >= maxX) && !stop) ResetPlayer();
            trans.Position = new Vector3(Math.Clamp(trans.Position.X, minX, maxX), trans.Position.Y, 0);
        }
        ReadTap();
        walk.Step(dt);
    }
}
