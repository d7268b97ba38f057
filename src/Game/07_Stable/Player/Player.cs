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
public sealed class Player : Behaviour
{
    public enum PlayerType { Human = 0, Variant = 1, Vehicle = 2 }

    public enum MoveType { Normal = 0, Slow = 1, Fast = 2, VerySlow = 3 }

    /// <summary>Taps walk only strictly between these heights; above and below lie the HUD, the bar and the box.</summary>
    public const float bandBottom = -3f, bandTop = 3f;

    public const string genericRun = "Generic_Run";
    public const string genericWalk = "Generic_Walk";
    public const string genericIdle = "Generic_Idle";
    public const string withBagWalk = "VorarurNew_WalkWithBag";
    public const string withBagRun = "VorarurNew_RunWithBag";
    public const string withBagIdle = "VorarurNew_IdleWithBag";
    public const string cloakWalk = "VorarurNew_WalkCloak";
    public const string cloakRun = "VorarurNew_RunCloak";
    public const string cloakIdle = "VorarurNew_IdleCloak";
    public const string piggybagAikoWalk = "VorarurNew_WalkPiggybackAiko";
    public const string piggybagAikoRun = "VorarurNew_RunPiggybackAiko";
    public const string piggybagAikoIdle = "VorarurNew_IdlePiggybackAiko";
    public const string aikoOnVorarurWalk = "Aiko_OnVorarurWalk";
    public const string aikoOnVorarurRun = "Aiko_OnVorarurRun";
    public const string aikoOnVorarurIdle = "Aiko_OnVorarurIdle";

    public static Player? player => World.HasCurrent ? World.Current.Registry.Get<Player>() : null;

    public PlayerType playerType;
    public MoveType moveType;
    public Player_Variant? player_Variant;
    public Player_Vehicle? player_Vehicle;
    public Camera? mainCam;
    public Node trans = null!;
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
    public Vector2 movePos;
    public float speed;
    public float theSpeed;
    public float walkSpeed;
    public float runSpeed;
    public float increment;

    /// <summary>Flips with every tap taken; a hotspot walking the player somewhere gives up when it flips.</summary>
    public bool playerRedirected;

    /// <summary>The touch walk is halted.</summary>
    public bool stop = true;

    /// <summary>A scripted move runs.</summary>
    public bool moving;

    public bool walking;
    public bool running;

    const float idleFade = 0.25f;
    const float gaitFade = 0.15f;
    const float runFade = 0.25f;
    const float actionFade = 0.33f;
    const float scriptedFade = 0.25f;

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
        if (moving)
        {
            Ramp();
            Step(movePos, dt);
        }
    }

    // The ramp counts frames: half speed at the start, a twentieth more each frame.
    void Ramp()
    {
        if (speed >= theSpeed) theSpeed += increment;
        theSpeed = Math.Clamp(theSpeed, 0, speed);
    }

    void Step(Vector2 goal, float dt)
    {
        var p = trans.Position with { Z = 0 };
        trans.Position = Motion.Towards(p, new Vector3(goal, 0), theSpeed * dt);
    }

    // A scripted move owns the body until it ends; a tap then would fight it for the speed.
    void ReadTap()
    {
        var pointer = World.Pointer;
        if (!pointer.PressedThisFrame || moving || !PlayerFree.Now) return;
        mainCam = mainCam is { IsDestroyed: false } ? mainCam : Camera.Main;
        if (mainCam is null) return;
        touchPos = mainCam.ViewToWorld(PressPosition(pointer));
        if (touchPos.Y <= bandBottom || touchPos.Y >= bandTop) return;
        playerRedirected = !playerRedirected;
        Movement();
    }

    static Vector2 PressPosition(Pointer pointer)
    {
        for (var i = pointer.Events.Count - 1; i >= 0; i--)
            if (pointer.Events[i].Kind == PointerEventKind.Down) return pointer.Events[i].Position;
        return pointer.Position;
    }

    /// <summary>A tap on the band: walk there, or run if already walking.</summary>
    void Movement()
    {
        targetPos = new Vector2(touchPos.X, allowVertical ? touchPos.Y : trans.Position.Y);
        stop = false;
        switch (playerType)
        {
            case PlayerType.Human:
                if (walking && !walkOnly) Run();
                else if (!walking && !running) Walk();
                TurnTowards(targetPos.X);
                break;
            case PlayerType.Variant:
                player_Variant?.PlayerMove();
                RestartRamp();
                TurnTowards(targetPos.X);
                break;
            case PlayerType.Vehicle:
                player_Vehicle?.VehicleMove();
                RestartRamp();
                break;
        }
    }

    void RestartRamp()
    {
        theSpeed = speed / 2;
        increment = speed / 20;
    }

    void TurnTowards(float x)
    {
        var here = trans.Position.X;
        if (x < here) trans.Face(true);
        else if (x > here) trans.Face(false);
    }

    void Walk()
    {
        walking = true;
        running = false;
        anim.CrossFade(CarryState(withBagWalk, cloakWalk, piggybagAikoWalk, genericWalk), gaitFade);
        if (Piggyback) aikoAnim?.CrossFade(aikoOnVorarurWalk, gaitFade);
        anim.Pace(walkSpeed);
        speed = walkSpeed;
        theSpeed = walkSpeed / 2;
        increment = walkSpeed / 20;
    }

    void Run()
    {
        walking = false;
        running = true;
        if (withBag || cloak || piggybagAiko)
        {
            anim.CrossFade(CarryState(withBagRun, cloakRun, piggybagAikoRun, genericRun), gaitFade);
            if (Piggyback) aikoAnim?.CrossFade(aikoOnVorarurRun, gaitFade);
        }
        else
        {
            // The run picks up the stride where the walk had it.
            var stride = anim.NormalizedTime % 1f;
            anim.CrossFade(genericRun, runFade, stride * anim.ClipLength(genericRun));
        }
        anim.Pace(runSpeed);
        speed = runSpeed;
        theSpeed = runSpeed;
    }

    // The bag and the cloak come first; the child rides only on a back that carries neither.
    bool Piggyback => piggybagAiko && !withBag && !cloak;

    string CarryState(string bag, string cloaked, string piggyback, string plain) =>
        withBag ? bag : cloak ? cloaked : piggybagAiko ? piggyback : plain;

    /// <summary>Ends the touch walk and stands the player idle.</summary>
    public void ResetPlayer()
    {
        stop = true;
        speed = 0;
        switch (playerType)
        {
            case PlayerType.Human:
                walking = false;
                running = false;
                anim.CrossFade(CarryState(withBagIdle, cloakIdle, piggybagAikoIdle, genericIdle), idleFade);
                if (Piggyback) aikoAnim?.CrossFade(aikoOnVorarurIdle, idleFade);
                break;
            case PlayerType.Variant:
                player_Variant?.PlayerIdle(true);
                break;
            case PlayerType.Vehicle:
                player_Vehicle?.VehicleIdle();
                break;
        }
    }

    /// <summary>Applies the body and the carry flags, and the speeds of the move type.</summary>
    public void SetPlayerType()
    {
        switch (playerType)
        {
            case PlayerType.Human:
                anim.Play(CarryState(withBagIdle, cloakIdle, piggybagAikoIdle, genericIdle));
                if (Piggyback) aikoAnim?.Play(aikoOnVorarurIdle);
                break;
            case PlayerType.Variant:
                player_Variant = Node.Get<Player_Variant>();
                player_Variant?.PlayerIdle(false);
                break;
            case PlayerType.Vehicle:
                player_Vehicle = Node.Get<Player_Vehicle>();
                player_Vehicle?.VehicleIdle();
                break;
        }
        (walkSpeed, runSpeed) = moveType switch
        {
            MoveType.Normal => (5.5f, 13f),
            MoveType.Slow => (3f, 7f),
            MoveType.Fast => (7f, 18f),
            MoveType.VerySlow => (1.5f, 5f),
            _ => (walkSpeed, runSpeed),
        };
    }

    /// <summary>Sends the touch walk to another goal (a hotspot's side, the level's edge) and turns that way.</summary>
    public void ChangeTarget(float xPos, float yPos)
    {
        targetPos = new Vector2(xPos, allowVertical ? yPos : trans.Position.Y);
        if (playerType != PlayerType.Vehicle) TurnTowards(targetPos.X);
    }

    /// <summary>Plays a state: cross-faded from its start over a third of a second, or at once at a fraction.</summary>
    public void JustAnim(string animToPlay, bool crossfade, float time)
    {
        if (crossfade) anim.CrossFade(animToPlay, actionFade);
        else anim.Play(animToPlay, time);
    }

    /// <summary>Puts the player at a place and pose, the camera with it if asked. A y of 100 keeps the height.</summary>
    public void SetPosition(string animToPlay, float pos, float animTime, bool faceLeft, bool moveCam, float posY)
    {
        var y = posY == 100f ? trans.Position.Y : posY;
        trans.Position = new Vector3(pos, y, 0);
        trans.Face(faceLeft);
        anim.Play(animToPlay, animTime);
        if (!moveCam) return;
        if ((Cam.cam?.camTrans ?? mainCam?.Node) is { } camNode)
            camNode.Position = camNode.Position with { X = pos };
    }

    /// <summary>Walks the player to a marker's x, slows for the last unit and stops there in a standing state.</summary>
    public void MoveAndStop(string animToPlay, float moveSpeed, bool crossfade, float time, bool faceLeft, string animToStop, bool stopFaceLeft, Node stopPos)
    {
        StartScriptedMove(animToPlay, moveSpeed, crossfade, time, faceLeft, stopPos.Position.X);
        RunSequence(Arrival(animToStop, stopFaceLeft, stopPos));
    }

    /// <summary>Walks the player off the level's left or right edge. The player stays switched on.</summary>
    public void MoveAndDisable(string animToPlay, float moveSpeed, bool crossfade, float time, bool faceLeft)
    {
        var lm = LevelManager.levelManager;
        StartScriptedMove(animToPlay, moveSpeed, crossfade, time, faceLeft, faceLeft ? lm?.leftEdge ?? -50f : lm?.rightEdge ?? 50f);
        RunSequence(nameof(Disable), faceLeft);
    }

    // A scripted move ends any touch walk first: the two share one speed, and a touch walk arriving later would
    // stop the scripted one dead.
    void StartScriptedMove(string animToPlay, float moveSpeed, bool crossfade, float time, bool faceLeft, float x)
    {
        stop = true;
        walking = false;
        running = false;
        if (crossfade) anim.CrossFade(animToPlay, scriptedFade, time);
        else anim.Play(animToPlay, time);
        anim.Pace(moveSpeed);
        speed = moveSpeed;
        theSpeed = moveSpeed / 2;
        increment = moveSpeed / 20;
        movePos = new Vector2(x, trans.Position.Y);
        moving = true;
        trans.Face(faceLeft);
    }

    IEnumerable<Wait> Arrival(string animToStop, bool stopFaceLeft, Node stopPos)
    {
        float X() => trans.Position.X;
        if (X() > stopPos.Position.X)
        {
            yield return Wait.While(() => X() > stopPos.Position.X + 1);
            theSpeed = speed / 1.5f;
            yield return Wait.While(() => X() > stopPos.Position.X);
        }
        else
        {
            yield return Wait.While(() => X() < stopPos.Position.X - 1);
            theSpeed = speed / 1.5f;
            yield return Wait.While(() => X() < stopPos.Position.X);
        }
        anim.CrossFade(animToStop, actionFade);
        trans.Face(stopFaceLeft);
        moving = false;
    }

    IEnumerable<Wait> Disable(bool faceLeft)
    {
        var lm = LevelManager.levelManager;
        if (faceLeft) yield return Wait.Until(() => trans.Position.X <= (lm?.leftEdge ?? -50f));
        else yield return Wait.Until(() => trans.Position.X >= (lm?.rightEdge ?? 50f));
        moving = false;
    }
}
