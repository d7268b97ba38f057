/*
 * Checks three pieces of shared story code in small scenes the tests build themselves. A scene is
 * registered on a GameWorld with a callback that fills it, loaded by name, then advanced by hand
 * with Step or Run. The nested behaviours keep their references in public fields, which that
 * callback must set before RunSequence starts a sequence by its method name.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Game;
using static Velmo.Game.Verbs;

namespace Velmo.Tests.Story;

/// <summary>The devices every story script shares: the barking dogs, the mover and the relay.</summary>
public class StoryDeviceTests
{
    /// <summary>Two dogs of the real cast, barking by the forest's far end bounds.</summary>
    sealed class Kennel : Behaviour
    {
        public Handler_NPC momo = null!, sakura = null!;
        public bool barkingActive;
        BarkingDogs? barking;

        IEnumerable<Wait> DogBarks()
        {
            barkingActive = true;
            // The barking is built once and handed out again on later runs. Its lambda reads the
            // field each time it is called, so clearing barkingActive reaches a sequence already
            // running.
            return barking ??= new(() => barkingActive, new(momo, "Dog_Growl", 10, 15), new(sakura, "Dog_GrowlLong", 10, 15));
        }
    }

    /// <summary>
    /// Puppet.Create has to come before the handler, whose anim is taken from the Animator found on
    /// the node at that moment.
    /// </summary>
    static Handler_NPC Dog(Scene scene, string who, float x)
    {
        var node = scene.Add(who);
        node.LocalPosition = new Vector3(x, -1.6f, 0);
        Puppet.Create(node, who, scene.World.Assets);
        return node.Add(new Handler_NPC { trans = node, anim = node.Get<Animator>()! });
    }

    static (GameWorld, Kennel) KennelScene()
    {
        var game = new GameWorld().AddStoryScene("kennel", SceneTypes.Forest4, more: s =>
        {
            var kennel = s.Add("script").Add<Kennel>();
            kennel.momo = Dog(s, "momo", 0);
            kennel.sakura = Dog(s, "sakura", 2);
        });
        game.Load("kennel");
        return (game, (Kennel)game.Find("script").Components.Single(c => c is Kennel));
    }

    static bool Barking(Handler_NPC dog) => dog.anim.CurrentState is "Dog_Bark" or "Dog_Growl" or "Dog_GrowlLong";

    [Theory]
    [InlineData(false, true)]  // the flag alone, during the wait after the first dog: the second barks once more
    [InlineData(true, false)]  // the flag and a stop by name: silence at once
    public void Clearing_the_flag_ends_the_barking_before_the_first_dog_and_a_stop_ends_it_at_once(bool stopByName, bool secondBarks)
    {
        var (game, kennel) = KennelScene();
        using var _ = game;
        kennel.RunSequence("DogBarks");
        Assert.True(kennel.barkingActive);
        Assert.True(Barking(kennel.momo));
        Assert.False(Barking(kennel.sakura));

        kennel.barkingActive = false;
        if (stopByName) kennel.StopSequence("DogBarks");
        // Clearing the flag alone leaves the sequence running for now; only the stop by name takes
        // effect before the next frame.
        Assert.Equal(!stopByName, kennel.IsSequenceRunning("DogBarks"));
        var sakuraBarked = false;
        // Sampled on each of 900 frames, 15 seconds at sixty a second, because a bark may be over
        // by the last one.
        for (var frame = 0; frame < 15 * 60; frame++)
        {
            game.Step();
            sakuraBarked |= Barking(kennel.sakura);
        }
        Assert.Equal(secondBarks, sakuraBarked);
        game.Run(15);
        Assert.False(kennel.IsSequenceRunning("DogBarks"));

        // The same barking set off again starts from the first dog's turn.
        kennel.RunSequence("DogBarks");
        Assert.True(kennel.IsSequenceRunning("DogBarks"));
        Assert.True(Barking(kennel.momo));
        game.Step();
        Assert.False(Barking(kennel.sakura));
    }

    [Fact]
    public void The_mover_flies_in_x_and_y_at_its_speed_flattens_z_and_lands_exactly_on_the_marker()
    {
        using var game = new GameWorld().AddStoryScene("sky", SceneTypes.Forest4);
        game.Load("sky");
        var scene = game.World.Scenes.Active!;
        var ghost = scene.Add("ghost");
        ghost.Position = new Vector3(0, 0, 3);
        var mark = scene.Add("flyPos");
        mark.Position = new Vector3(6, 8, 0);

        game.Step();
        Mover.Toward(ghost, mark, 20);
        // From (0, 0) at speed 20 one call covers 20/60, about 0.333. Length counts z as well, so
        // the starting z of 3 must already be gone.
        Assert.Equal(20f / 60, ghost.Position.Length(), 4);
        Assert.Equal(0f, ghost.Position.Z);
        // The marker is 10 away (6 and 8 are the sides of a right triangle), so about 30 calls get
        // there. The calls left over prove that the mover stays put once it has landed.
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            Mover.Toward(ghost, mark, 20);
        }
        Assert.Equal(mark.Position, ghost.Position);
    }

    /// <summary>A relay member: the walker sets off and the sequence waits for the marker.</summary>
    sealed class Walker : Behaviour
    {
        public Node lead = null!, sceneChangePos = null!;

        IEnumerable<Wait> StartSequence()
        {
            yield return Relay.Passed(lead, sceneChangePos, Left);
            Verbs.ChangeScene("next");
        }
    }

    [Theory]
    [InlineData(-3f, true)]  // already past the marker: the change is asked for inside the start call
    [InlineData(-2f, true)]  // on it
    [InlineData(4f, false)]  // still to walk
    public void A_relay_asks_for_the_next_scene_as_soon_as_its_walker_is_at_or_past_the_marker(float walkerX, bool atOnce)
    {
        using var game = new GameWorld()
            .AddStoryScene("walk", SceneTypes.Cutscene, more: s =>
            {
                var w = s.Add("script").Add<Walker>();
                (w.lead = s.Add("vorarur")).LocalPosition = new Vector3(walkerX, 0, 0);
                (w.sceneChangePos = s.Add("sceneChangePos")).LocalPosition = new Vector3(-2, 0, 0);
            })
            .AddStoryScene("next", SceneTypes.Cutscene);
        game.Load("walk");
        var walker = (Walker)game.Find("script").Components.Single(c => c is Walker);
        walker.RunSequence("StartSequence");
        // Read before any Step, so only a change asked for within RunSequence counts: -3 and -2
        // are at or beyond the marker at -2, 4 is not.
        Assert.Equal(atOnce, LevelManager.levelManager!.IsChangingScene);
        // Half a unit past the marker, so a single step lets the waiting case through; in the
        // other two the change is already under way.
        walker.lead.Position = new Vector3(-2.5f, 0, 0);
        game.Step();
        Assert.True(LevelManager.levelManager!.IsChangingScene);
        game.Run(2.1);
        Assert.Equal("next", game.ActiveScene);
    }
}
