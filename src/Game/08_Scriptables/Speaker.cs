using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>Someone who speaks in the dialogue: the tag that marks a line as theirs, their name now, their face.</summary>
public sealed class Speaker
{
    /// <summary>The tag inside a dialogue line that names this speaker.</summary>
    public string speakerIdentifier = "";

    /// <summary>The name in the current language, written from the speaker-name text as the language is set.</summary>
    public string localName = "";

    public Sprite? speakerFace;

    /// <summary>
    /// The faces the speaker shows in other clothes, first match first: Vorarur bearded in his rags, shaven once he
    /// has washed, in a borrowed robe after the bath, pale while his spirit stands outside his body.
    /// </summary>
    public SpeakerLook[] looks = [];

    /// <summary>
    /// The face that goes with what the speaker wears on stage now; failing that, with what he wore when he went off
    /// (Hana calling from out of sight still has her mask down); the usual one where no look matches.
    /// </summary>
    public Sprite? FaceAmong(IReadOnlyList<Puppet> onStage, IReadOnlyList<Puppet> offStage) =>
        LookAmong(onStage) ?? LookAmong(offStage) ?? speakerFace;

    Sprite? LookAmong(IReadOnlyList<Puppet> puppets)
    {
        foreach (var look in looks)
            foreach (var puppet in puppets)
                if (look.IsWornBy(puppet)) return look.face;
        return null;
    }
}

/// <summary>A face for one costume, and for one piece of it where the costume carries several (his rags, both faces).</summary>
public sealed class SpeakerLook
{
    public string costume = "";

    /// <summary>Slots and the variant each must wear: <c>head: shaven</c>.</summary>
    public (string Slot, string Variant)[] pieces = [];

    public Sprite? face;

    public bool IsWornBy(Puppet puppet)
    {
        if (puppet.Costume.Name != costume) return false;
        foreach (var (slot, variant) in pieces)
            if (!puppet.HasSlot(slot) || puppet.Slot(slot) != variant) return false;
        return true;
    }
}

/// <summary>Every speaker, in the order of the lines of the speaker-name texts.</summary>
public sealed class SpeakerList
{
    public Speaker[] speakers = [];
}
