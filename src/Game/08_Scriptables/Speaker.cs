using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>Someone who speaks in the dialogue: the tag that marks a line as theirs, their name now, their faces.</summary>
public sealed class Speaker
{
    /// <summary>The tag inside a dialogue line that names this speaker.</summary>
    public string speakerIdentifier = "";

    /// <summary>The name in the current language, written from the speaker-name text as the language is set.</summary>
    public string localName = "";

    /// <summary>The face shown while none of the speaker's costumes is in the scene.</summary>
    public Portrait? speakerFace;

    /// <summary>
    /// The costumes the speaker is played in, each with its face, the one to look for first first: Vorarur's spirit,
    /// while it stands beside his body, speaks before the body.
    /// </summary>
    public (string Costume, Portrait Face)[] wears = [];

    /// <summary>Faces for one piece of a costume where it carries several: his rags with the shaven head, her mask down.</summary>
    public SpeakerLook[] looks = [];

    /// <summary>The puppet that plays the speaker among these, by the order of <see cref="wears"/>; none if absent.</summary>
    public Puppet? WearerAmong(IReadOnlyList<Puppet> puppets)
    {
        foreach (var (costume, _) in wears)
            foreach (var puppet in puppets)
                if (puppet.Costume.Name == costume) return puppet;
        return null;
    }

    /// <summary>
    /// The face that goes with what the speaker wears on stage now; failing that, with what he wore when he went off
    /// (Hana calling from out of sight still has her mask down); the usual one where he is in neither.
    /// </summary>
    public Portrait? FaceAmong(IReadOnlyList<Puppet> onStage, IReadOnlyList<Puppet> offStage) =>
        (WearerAmong(onStage) ?? WearerAmong(offStage)) is { } wearer ? FaceOf(wearer) : speakerFace;

    Portrait FaceOf(Puppet wearer)
    {
        foreach (var look in looks)
            if (look.IsWornBy(wearer)) return look.face!;
        foreach (var (costume, face) in wears)
            if (costume == wearer.Costume.Name) return face;
        throw new InvalidOperationException($"{speakerIdentifier} does not wear {wearer.Costume.Name}.");
    }
}

/// <summary>A face for one piece of a costume: his rags with the head shaven.</summary>
public sealed class SpeakerLook
{
    public string costume = "";

    /// <summary>Slots and the variant each must wear: <c>head: shaven</c>.</summary>
    public (string Slot, string Variant)[] pieces = [];

    public Portrait? face;

    public bool IsWornBy(Puppet puppet)
    {
        if (puppet.Costume.Name != costume) return false;
        foreach (var (slot, variant) in pieces)
            if (!puppet.HasSlot(slot) || puppet.Slot(slot) != variant) return false;
        return true;
    }
}

/// <summary>A face for the dialogue box in every mood, the calm one first.</summary>
public sealed class Portrait(Sprite[] byMood)
{
    public Sprite this[Mood mood] => byMood[(int)mood];
}

/// <summary>Every speaker, in the order of the lines of the speaker-name texts.</summary>
public sealed class SpeakerList
{
    public Speaker[] speakers = [];
}
