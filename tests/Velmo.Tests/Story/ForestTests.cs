using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Game;

namespace Velmo.Tests.Story;

/// <summary>The Sagami forest on the way in, from the party's arrival to the mended sword, played by taps.</summary>
public sealed class ForestTests
{
    static readonly string[] Scenes = ["00_FST1_GhostWolves1", "00_FST2_GhostWolves1", "00_FST3_GhostWolves1", "00_FST4_GhostWolves"];

    const string WayBack = "00_FST3_GhostWolves2";

    [Fact]
    public void Every_forest_scene_builds_from_its_file_without_a_mistake()
    {
        var files = Boot.Scenes(GameWorld.Content);
        var mistakes = files.CheckAll().Where(e => e.Path.Contains("/1.Sagami/", StringComparison.Ordinal)).ToList();
        Assert.True(mistakes.Count == 0, string.Join("\n", mistakes));
        Assert.All(Scenes, s => Assert.True(files.Contains(s), s));
    }

    // The second pass, where the content has none of it yet.
    static GameWorld NewGame()
    {
        var story = new SceneCatalog();
        if (!Boot.Scenes(GameWorld.Content).Contains(WayBack)) story.Add(WayBack, GameWorld.AddRunManagers);
        return new GameWorld(story);
    }

    static void TapExit(ScenePlaythrough play, string side)
    {
        play.Until(() => PlayerFree.Now, 60, "the player's freedom");
        play.TapWorld(play.Game.Find($"exits/{side}"));
    }

    [Fact]
    public void A_new_game_plays_through_the_first_pass_by_taps_alone()
    {
        using var game = NewGame();
        var play = new ScenePlaythrough(game);
        game.Load(Scenes[0]);

        // The party arrives, prays, sends the dogs on; Kuyoin masks himself and runs ahead.
        play.Until(() => Saved(CheckPoints.PRO_KuyoinLeft) && PlayerFree.Now, 90, "Kuyoin's leaving");
        play.Until(() => !game.Find("kuyoin").ActiveSelf && !game.Find("momo").ActiveSelf && !game.Find("sakura").ActiveSelf, 10, "the party's going on ahead");
        TapExit(play, "exitLeft");
        play.UntilScene(Scenes[1], 30);
        TapExit(play, "exitLeft");
        play.UntilScene(Scenes[2], 30);
        TapExit(play, "exitLeft");
        play.UntilScene(Scenes[3], 30);
        Assert.Contains(CheckPoints.PRO_GhostsFound, Game.checkPoints);

        // Hana runs up; Kuyoin recites where the dogs bark.
        play.Until(() => Saved(CheckPoints.PRO_HanaRan) && !Dialogue.dialogue!.dialogueActive && !game.Find("hana").Get<Handler_NPC>()!.moving, 30, "Hana's arrival");
        play.TapWorld(game.Find("recite"));
        play.Until(() => Saved(CheckPoints.PRO_WolvesRan) && PlayerFree.Now, 60, "the wolves' flight");
        Assert.False(game.Find("ghostWolves").ActiveSelf);

        foreach (var piece in new[] { "pickupSword1", "pickupSword2" })
        {
            play.Until(() => PlayerFree.Now, 20, "the player's freedom");
            play.TapWorld(game.Find(piece));
            play.Until(() => !game.Find(piece).ActiveSelf, 20, $"the pick-up of {piece}");
        }
        Assert.True(Game.inventory.ContainsKey(0) && Game.inventory.ContainsKey(1));

        play.Until(() => game.Find("itemCombineHint").ActiveSelf, 30, "the hint to mend the sword");
        // The bar shows again as the text goes.
        game.Run(1);
        play.Drag(game.Find("inventoryBar/slot0"), game.Find("inventoryBar/slot1"));
        play.Until(() => Saved(CheckPoints.PRO_ItemsCombined), 10, "the mended sword");
        Assert.True(Game.inventory.ContainsKey(FST4_GhostWolves.SwordID));

        TapExit(play, "exitRight");
        play.UntilScene(WayBack, 30);
        Assert.Equal([.. Scenes, WayBack], play.Visited);
    }

    static GameManager Game => GameManager.gameManager!;

    static bool Saved(CheckPoints cp) => Game.checkPoints.Contains(cp);
}
