/*
 * Runs the shipped Debug_Framework scene without drawing, to prove that the dialogue box and the
 * inventory bar built from their templates are wired up. The test opens a dialogue through the
 * scene's tester, then puts an item in the bar and follows the frame of its slot through
 * selecting, letting go and removal.
 */
using Velmo.Engine;
using Velmo.Game;

namespace Velmo.Tests.Game;

public sealed class FrameworkSceneTests
{
    static string Content()
    {
        // Climbs from the test binaries to the folder that holds Velmo.sln, and throws once there
        // is no parent left.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmo.sln"))) return Path.Combine(d.FullName, "content");
        throw new DirectoryNotFoundException("the repository is not above the test binaries");
    }

    [Fact]
    public void The_box_and_the_bar_from_their_templates_show_a_text_and_take_an_item()
    {
        var content = new FolderContent(Content());
        var world = new World(new HeadlessPlatform(Directory.CreateTempSubdirectory("velmo-fw-").FullName), Boot.Scenes(content), content) { Drawing = false };
        world.Scenes.LoadSingleNow("Debug_Framework");
        world.Step(1 / 60.0);

        var tester = world.Scenes.FindComponent<Tester_Dialogue>()!;
        tester.Display();
        var box = Dialogue.dialogue!;
        Assert.True(box.dialogueActive);
        Assert.Equal("Hana", box.speakerNameText.Text);
        Assert.Equal("1/3", box.lineCount.Text);

        var bar = Inventory.inventory!;
        var records = world.System<Records>().Items;
        Assert.True(bar.AddItem(records.Items[0]));
        Assert.Same(records.Items[0], bar.items[0]);
        Assert.NotNull(bar.itemImages[0].Sprite);

        // The selected slot is framed, steady while its item blinks, until it is let go or its item leaves.
        var frame = bar.iEffectS[0].selectedFrame!;
        bar.SelectItem(0);
        // 45 frames are 0.75 s, a point in the blink where the item's picture is well below full
        // alpha while the frame must still be at 1.
        for (var i = 0; i < 45; i++) world.Step(1 / 60.0);
        Assert.InRange(bar.itemImages[0].Alpha, 0.2f, 0.5f);
        Assert.True(frame.ActiveInHierarchy);
        Assert.Equal(1f, frame.Get<Image>()!.Alpha);
        // Selecting the selected slot again lets it go. The next call selects it once more, so
        // that the removal has a visible frame to take down.
        bar.SelectItem(0);
        Assert.False(frame.ActiveSelf);
        bar.SelectItem(0);
        Assert.True(bar.RemoveItem(records.Items[0], combine: false));
        Assert.False(frame.ActiveSelf);
    }
}
