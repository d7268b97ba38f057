namespace Velmo.Engine.Animation;

/// <summary>
/// A puppet's face while it speaks: the mood in its eyes, brows and mouth, the tilt of its head (all a masked face
/// has to act with besides its eyes), and a mouth that opens on the vowels of the words as they would be said, then
/// rests: a person's mouth piece, a dog's jaw. A sentence ending in an exclamation is shouted: the mouth is wide from
/// its first letter to its end, shut only where a comma takes breath, and a cry is held a second at the least, as long
/// as a page takes to come in, so that a reader meets the open mouth with the words. Eyes a clip has shut stay shut,
/// in the mood; the blinks go on meanwhile.
/// </summary>
public sealed class Expressions : Behaviour
{
    // Speech runs at about fourteen letters a second; a Japanese character is a syllable or two.
    const float Letter = 1 / 14f, Syllable = 1 / 7f, Pause = 0.25f, Cry = 1;
    const float TiltPerSecond = 40, JawOpen = -14, JawPerSecond = 240;

    Puppet? puppet;
    Node? head, jaw;
    Mood mood;
    string words = "";
    // Each letter's length and whether it is shouted, worked out once a page.
    float[] lengths = [];
    bool[] shouted = [];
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
        (lengths, shouted) = Timing(text);
        at = 0;
        into = 0;
        // A shout is open on the frame the page comes up, not one frame late.
        if (text.Length > 0 && shouted[0]) Mouth(open: true);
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
        while (at < words.Length && into >= lengths[at])
        {
            into -= lengths[at];
            at++;
        }
        Mouth(at < words.Length && (shouted[at] || Opens(words[at], into)));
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

    static bool EndsSentence(char c) => c is '.' or '?' or '!' or '…' or '。' or '？' or '！';

    /// <summary>
    /// How long each letter takes, and which are shouted: every letter of a sentence whose closing marks hold an
    /// exclamation but its commas, the closing mark drawn out until the cry has lasted <see cref="Cry"/>.
    /// </summary>
    static (float[] Lengths, bool[] Shouted) Timing(string text)
    {
        var lengths = new float[text.Length];
        var shouted = new bool[text.Length];
        for (var i = 0; i < text.Length; i++) lengths[i] = Length(text[i]);
        for (var start = 0; start < text.Length;)
        {
            var end = start;
            while (end < text.Length && !EndsSentence(text[end])) end++;
            var close = end;
            while (close < text.Length && EndsSentence(text[close])) close++;
            if (text.AsSpan(end, close - end).IndexOfAny('!', '！') >= 0)
            {
                for (var i = start; i < close; i++) shouted[i] = i >= end || !char.IsPunctuation(text[i]) || text[i] is '\'' or '-';
                var said = 0f;
                for (var i = start; i < close; i++) said += lengths[i];
                if (said < Cry) lengths[close - 1] += Cry - said;
            }
            start = close;
            while (start < text.Length && char.IsWhiteSpace(text[start])) start++;
        }
        return (lengths, shouted);
    }

    static float Length(char c) => Syllabic(c) ? Syllable : char.IsPunctuation(c) && c is not '\'' and not '-' ? Pause : Letter;

    // The mouth is open on a vowel and on the first part of each syllable, shut between.
    static bool Opens(char c, float into) =>
        Syllabic(c) ? into < Syllable * 0.6f && !char.IsPunctuation(c) : "aeiouyAEIOUY".Contains(c);
}
