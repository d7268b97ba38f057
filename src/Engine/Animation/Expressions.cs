namespace Velmo.Engine.Animation;

/// <summary>
/// A puppet's face while it speaks: the mood in its eyes, brows and mouth, the tilt of its head (all a masked face
/// has to act with besides its eyes), and a mouth that opens on the vowels of the words as they would be said, then
/// rests: a person's mouth piece, a dog's jaw. Eyes a clip has shut stay shut, in the mood; the blinks go on meanwhile.
/// </summary>
public sealed class Expressions : Behaviour
{
    // Speech runs at about fourteen letters a second; a Japanese character is a syllable or two.
    const float Letter = 1 / 14f, Syllable = 1 / 7f, Pause = 0.25f;
    const float TiltPerSecond = 40, JawOpen = -14, JawPerSecond = 240;

    Puppet? puppet;
    Node? head, jaw;
    Mood mood;
    string words = "";
    int at;
    float into;
    float tilt, tiltShown, gape, gapeShown;

    Puppet Puppet => puppet ??= Node.Get<Puppet>() ?? throw new InvalidOperationException($"'{Node.Name}' has expressions but no puppet.");

    /// <summary>True while the mouth is still saying its words.</summary>
    public bool Speaking => at < words.Length;

    /// <summary>How far the head turns for each mood, in degrees: up for joy and fright, down for sorrow and anger.</summary>
    public static float TiltOf(Mood mood) => mood switch
    {
        Mood.Glad => 5,
        Mood.Startled => 9,
        Mood.Worried => -5,
        Mood.Sad => -11,
        Mood.Angry => -7,
        _ => 0,
    };

    /// <summary>Shows the mood and says the words; a page said before is cut off.</summary>
    public void Say(Mood feeling, string text)
    {
        Show(feeling);
        words = text;
        at = 0;
        into = 0;
    }

    /// <summary>Back to a calm face with the mouth shut: the page is over.</summary>
    public void Rest()
    {
        words = "";
        Show(Mood.Calm);
    }

    void Show(Mood feeling)
    {
        mood = feeling;
        tilt = TiltOf(feeling);
        var p = Puppet;
        if (p.HasSlot(Moods.EyesSlot) && Moods.OfEyes(p.Slot(Moods.EyesSlot)) is not null)
            p.SetSlot(Moods.EyesSlot, Moods.Eyes(feeling, Moods.IsShut(p.Slot(Moods.EyesSlot))));
        Mouth(open: false);
    }

    /// <summary>A face that acts: its eyes come in every mood.</summary>
    public static bool Acts(Costume costume) =>
        costume.Slots.TryGetValue(Moods.EyesSlot, out var eyes) && Moods.All.All(m => eyes.Has(Moods.Eyes(m, false)) && eyes.Has(Moods.Eyes(m, true)));

    void Mouth(bool open)
    {
        gape = open ? JawOpen : 0;
        var shape = Moods.Mouth(mood, open);
        if (Puppet.HasSlot(Moods.MouthSlot) && Puppet.Slot(Moods.MouthSlot) is var worn && worn != shape && Moods.IsMouth(worn))
            Puppet.SetSlot(Moods.MouthSlot, shape);
    }

    protected internal override void Update()
    {
        // The head's tilt is laid over whatever pose the animation sets this frame, so it is taken off first.
        head ??= Puppet.FindBone("head");
        jaw ??= Puppet.HasSlot(Moods.MouthSlot) ? null : Puppet.FindBone("jaw");
        if (head is not null) head.LocalRotation -= tiltShown;
        if (jaw is not null) jaw.LocalRotation -= gapeShown;
        if (!Speaking) return;
        into += World.Clock.DeltaTime;
        while (at < words.Length && into >= Length(words[at]))
        {
            into -= Length(words[at]);
            at++;
        }
        Mouth(at < words.Length && Opens(words[at], into));
    }

    protected internal override void LateUpdate()
    {
        tiltShown = Toward(tiltShown, tilt, TiltPerSecond);
        gapeShown = Toward(gapeShown, gape, JawPerSecond);
        if (head is not null) head.LocalRotation += tiltShown;
        if (jaw is not null) jaw.LocalRotation += gapeShown;
    }

    float Toward(float from, float to, float perSecond)
    {
        var step = perSecond * World.Clock.DeltaTime;
        return Math.Clamp(to, from - step, from + step);
    }

    static bool Syllabic(char c) => c >= '\u3040';

    static float Length(char c) => Syllabic(c) ? Syllable : char.IsPunctuation(c) && c is not '\'' and not '-' ? Pause : Letter;

    // The mouth is open on a vowel and on the first part of each syllable, shut between.
    static bool Opens(char c, float into) =>
        Syllabic(c) ? into < Syllable * 0.6f && !char.IsPunctuation(c) : "aeiouyAEIOUY".Contains(c);
}
