using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Puts a chapter's texts into one document for the translators, a block a frame, and logs its progress.</summary>
public sealed class Tester_TextMerger : Behaviour
{
    static readonly string[] Headers = ["PROLOGUE", "CHAPTER 01", "CHAPTER 02", "CHAPTER 03", "CHAPTER 04", "EPILOGUE"];
    static readonly string Rule = new('=', 30);

    /// <summary>The chapter's text folder, <c>text/prologue</c>: every text in it but the developers' own (<c>_DBG_</c>).</summary>
    public string folder = "";

    public TextAsset[] sourceText = [];
    public string[] textBeforeCombining = [];
    public int chapter;
    public string combinedTextArea = "";

    /// <summary>How many blocks are in the document so far.</summary>
    public int MergedBlocks { get; private set; }

    protected override void Awake()
    {
        var assets = World.Assets;
        sourceText = [.. assets.Content.List(folder)
            .Where(p => p.EndsWith(Dialogue.TextExtension, StringComparison.Ordinal) && !Path.GetFileName(p).StartsWith("_DBG_", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(p => new TextAsset(p, assets.Load<string>(p, Node.Scene)))];
    }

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
