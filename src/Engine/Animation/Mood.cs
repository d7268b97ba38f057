namespace Velmo.Engine.Animation;

/// <summary>How someone feels as they speak: the face on the puppet and on the portrait while their page is shown.</summary>
public enum Mood { Calm, Glad, Worried, Startled, Sad, Angry }

/// <summary>
/// The names a face's pieces go by, one rule for every costume and portrait. The eyes of each mood are a variant of
/// their own with the brows above them, open or shut (<c>worried</c>, <c>worried-closed</c>; a calm face's are
/// <c>open</c> and <c>closed</c>); the mouth of each mood is shut or open (<c>glad</c>, <c>glad-open</c>); the
/// portrait of each mood is the calm one's name with the mood after a dot (<c>portraits/hana.glad</c>).
/// </summary>
public static class Moods
{
    public const string EyesSlot = "eyes", MouthSlot = "mouth";
    public const string OpenEyes = "open", ShutEyes = "closed";

    public static readonly Mood[] All = Enum.GetValues<Mood>();

    // Named once, so that a face changing every few frames builds no strings.
    static readonly string[] Words = [.. All.Select(m => m.ToString().ToLowerInvariant())];
    static readonly string[] OpenNames = [OpenEyes, .. Words[1..]];
    static readonly string[] ShutNames = [ShutEyes, .. Words[1..].Select(w => w + "-closed")];
    static readonly string[] Speaking = [.. Words.Select(w => w + "-open")];

    public static string Eyes(Mood mood, bool shut) => (shut ? ShutNames : OpenNames)[(int)mood];

    public static string Mouth(Mood mood, bool open) => (open ? Speaking : Words)[(int)mood];

    public static string Portrait(string calm, Mood mood) => mood == Mood.Calm ? calm : calm + "." + Words[(int)mood];

    /// <summary>Shut eyes of any mood: a blink, or eyes a clip has closed.</summary>
    public static bool IsShut(string eyes) => Array.IndexOf(ShutNames, eyes) >= 0;

    /// <summary>A mouth of some mood, shut or open, rather than one put away (a face turned into the ground).</summary>
    public static bool IsMouth(string mouth) => Array.IndexOf(Words, mouth) >= 0 || Array.IndexOf(Speaking, mouth) >= 0;

    /// <summary>The mood of open or shut eyes; none for eyes of no mood (hidden).</summary>
    public static Mood? OfEyes(string eyes) =>
        Array.IndexOf(OpenNames, eyes) is var o and >= 0 ? All[o] : Array.IndexOf(ShutNames, eyes) is var s and >= 0 ? All[s] : null;
}
