using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Pages through dialogue texts one press at a time, in one language, to read them in the real box.</summary>
public sealed class Tester_Dialogue : Behaviour
{
    /// <summary>The texts, each English one followed by its Japanese twin.</summary>
    public TextAsset[] dialogues = [];
    public int dialogueID;
    public string dialogueString = "";

    static readonly string[] Suffixes = [" - EN", " - JA"];

    protected override void Start() => dialogueID = (GameManager.gameManager?.language ?? 0) == 0 ? -2 : -1;

    public void Display()
    {
        dialogueID += 2;
        if (dialogueID < 0 || dialogueID >= dialogues.Length) return;
        var name = Path.GetFileNameWithoutExtension(dialogues[dialogueID].path);
        foreach (var suffix in Suffixes) name = name.Replace(suffix, "", StringComparison.Ordinal);
        dialogueString = name;
        Dialogue.dialogue?.DisplayDialogue(name);
    }

    public void ChangeLanguage(int langID) => Localization.localization?.SwitchLang(langID);
}
