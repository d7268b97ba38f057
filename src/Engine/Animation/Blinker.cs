namespace Velmo.Engine.Animation;

/// <summary>
/// Blinks a puppet's eyes at random moments, through an animator of their own so that the body's clips, speed and
/// cross-fades never disturb it. Eyes a clip or a script has shut stay shut: it blinks only open eyes.
/// </summary>
public sealed class Blinker : Behaviour
{
    public const string Slot = "eyes";
    public const string Open = "open";
    public const string Shut = "closed";
    public const string BlinkState = "Eyes_Blink";

    const double BlinkSeconds = 0.12;

    float untilNext;
    Puppet? puppet;
    Animator? eyes;

    /// <summary>The eyes' own clips: shut, then open again a moment later.</summary>
    internal static ClipLibrary Clips { get; } = MakeClips();

    /// <summary>Shortest and longest wait between blinks, in seconds.</summary>
    public float MinInterval { get; set; } = 2f;
    public float MaxInterval { get; set; } = 6f;

    protected internal override void Start()
    {
        eyes = Node.Get<Animator>();
        for (var n = Node; n is not null && puppet is null; n = n.Parent) puppet = n.Get<Puppet>();
        untilNext = World.Random.Range(MinInterval, MaxInterval);
    }

    protected internal override void Update()
    {
        if (puppet is null || eyes is null || puppet.Slot(Slot) != Open) return;
        untilNext -= World.Clock.DeltaTime;
        if (untilNext > 0) return;
        eyes.Play(BlinkState);
        untilNext = World.Random.Range(MinInterval, MaxInterval);
    }

    static ClipLibrary MakeClips()
    {
        var blink = new Clip(BlinkState, "(eyes)", 0)
        {
            Length = BlinkSeconds,
            Cues = [new Cue(0, CueKind.Slot, Slot, Shut, 0, 0), new Cue(BlinkSeconds, CueKind.Slot, Slot, Open, 0, 0)],
        };
        return new ClipLibrary(new ClipFile("(eyes)", null, new() { [BlinkState] = blink }, []));
    }
}
