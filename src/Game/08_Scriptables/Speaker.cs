using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Someone who speaks in the dialogue: the tag that marks a line as theirs, their name now, their face.</summary>
public sealed class Speaker
{
    /// <summary>The tag inside a dialogue line that names this speaker.</summary>
    public string speakerIdentifier = "";

    /// <summary>The name in the current language, written from the speaker-name text as the language is set.</summary>
    public string localName = "";

    public Sprite? speakerFace;

    /// <summary>Faces for the costumes that change how the speaker looks: Vorarur shaven, or washed and dressed.</summary>
    public Dictionary<string, Sprite> dressedFaces = [];

    /// <summary>The face of the costume the speaker wears among those given, or the usual face.</summary>
    public Sprite? FaceAmong(IReadOnlySet<string> worn)
    {
        foreach (var (costume, face) in dressedFaces)
            if (worn.Contains(costume)) return face;
        return speakerFace;
    }
}

/// <summary>Every speaker, in the order of the lines of the speaker-name texts.</summary>
public sealed class SpeakerList
{
    public Speaker[] speakers = [];
}
