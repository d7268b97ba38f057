namespace Velmo.Engine.Animation;

/// <summary>
/// Blinks a puppet's eyes at random moments, on a clock of its own so that the body's clips, speed and cross-fades
/// never disturb it. It shuts whatever eyes are open (a worried face blinks worried) for a moment in the drawing
/// alone, so the eyes worn stay what clips, scripts and faces put on; eyes they have shut stay shut.
/// </summary>
public sealed class Blinker : Behaviour
{
    const float BlinkSeconds = 0.12f;

    float untilNext;
    float shutFor;
    Puppet? puppet;

    /// <summary>Shortest and longest wait between blinks, in seconds.</summary>
    public float MinInterval { get; set; } = 2f;
    public float MaxInterval { get; set; } = 6f;

    /// <summary>Eyes that both open and shut, so that they can blink.</summary>
    public static bool CanBlink(CostumeSlot eyes) => eyes.Has(Moods.OpenEyes) && eyes.Has(Moods.ShutEyes);

    protected internal override void Start()
    {
        for (var n = Node; n is not null && puppet is null; n = n.Parent) puppet = n.Get<Puppet>();
        untilNext = World.Random.Range(MinInterval, MaxInterval);
    }

    protected internal override void Update()
    {
        if (puppet is null) return;
        if (shutFor > 0)
        {
            shutFor -= World.Clock.DeltaTime;
            if (shutFor <= 0) puppet.DrawAs(Moods.EyesSlot, null);
            return;
        }
        var eyes = puppet.Slot(Moods.EyesSlot);
        if (Moods.OfEyes(eyes) is not { } mood || Moods.IsShut(eyes)) return;
        untilNext -= World.Clock.DeltaTime;
        if (untilNext > 0) return;
        // Shut only in the drawing: eyes a script shuts or a face that changes its mood meanwhile is what opens.
        puppet.DrawAs(Moods.EyesSlot, Moods.Eyes(mood, shut: true));
        shutFor = BlinkSeconds;
        untilNext = World.Random.Range(MinInterval, MaxInterval);
    }
}
