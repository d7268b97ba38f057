using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// Reads a merger's document on screen, a block to a page: one text with its header. Until the merging is done the
/// counter shows how far it has come; pages are turned only through blocks already merged.
/// </summary>
public sealed class Tester_TextMergerPages : Behaviour
{
    public Tester_TextMerger merger = null!;
    public Label page = null!;
    public Label count = null!;
    public int shown;

    int drawnPage = -1, drawnMerged = -1;

    int Total => merger.textBeforeCombining.Length;

    protected override void Update()
    {
        // Written only when something changed, so that a page at rest costs nothing.
        var merged = merger.MergedBlocks;
        if (merged == drawnMerged && shown == drawnPage) return;
        count.Text = merged < Total ? $"merging {merged} / {Total}" : $"{shown + 1} / {Total}";
        page.Text = shown < merged ? merger.textBeforeCombining[shown] : "";
        (drawnMerged, drawnPage) = (merged, shown);
    }

    public void NextPage() => shown = Math.Min(shown + 1, Math.Max(merger.MergedBlocks - 1, 0));

    public void PreviousPage() => shown = Math.Max(shown - 1, 0);
}
