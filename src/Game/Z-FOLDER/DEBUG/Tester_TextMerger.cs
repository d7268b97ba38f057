using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Puts a chapter's texts into one document for the translators, a block a frame, and logs its progress.</summary>
public sealed class Tester_TextMerger : Behaviour
{
    static readonly string[] Headers = ["PROLOGUE", "CHAPTER 01", "CHAPTER 02", "CHAPTER 03", "CHAPTER 04", "EPILOGUE"];
    static readonly string Rule = new('=', 30);

    public TextAsset[] sourceText = [];
    public string[] textBeforeCombining = [];
    public int chapter;
    public string combinedTextArea = "";

    /// <summary>How many blocks are in the document so far.</summary>
    public int MergedBlocks { get; private set; }

    protected override void Start()
    {
        var header = Headers[Math.Clamp(chapter, 0, Headers.Length - 1)];
        textBeforeCombining = [.. sourceText.Select(t =>
            $"{Rule}\n{header}  {Path.GetFileNameWithoutExtension(t.path)}\n{Rule}\n{t.text}\n")];
        RunSequence(nameof(Merge));
    }

    IEnumerable<Wait> Merge()
    {
        for (var i = 0; i < textBeforeCombining.Length; i++)
        {
            combinedTextArea += textBeforeCombining[i] + "\n";
            MergedBlocks = i + 1;
            Console.WriteLine(i + 1);
            yield return Wait.NextFrame;
        }
        Console.WriteLine("Merging Done");
    }
}
