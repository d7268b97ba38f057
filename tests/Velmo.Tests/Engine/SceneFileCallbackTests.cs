/*
 * Checks what a Callback does when it is invoked, and in what order. The first test loads a
 * Callback<float> with three targets from a YAML scene and adds listeners in code; the second
 * builds a plain Callback by hand and lets a listener and a target drop out. Both read the outcome
 * from counters and fields that the called methods change, so each expected value builds on the
 * invocations before it.
 */
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class SceneFileCallbackTests
{
    public sealed class Dial : Behaviour
    {
        public Callback<float> onChanged = new();
    }

    [Fact]
    public void A_bound_callback_calls_its_targets_in_file_order_then_the_listeners_added_in_code()
    {
        var content = Lobby.Content(("scenes/Settings.yaml", """
            nodes:
              - { name: hana, components: [Actor] }
              - { name: glow }
              - name: volume
                components:
                  - Dial:
                      onChanged:
                        - { target: script, method: SetVolume }
                        - { target: glow, method: SetActive, arg: false }
                        - { target: script, method: OpenDoor, arg: 3 }
            script: LobbyScript
            fields: { hana: hana, stopPos: glow }
            """));
        var world = new World(scenes: new SceneFiles(content, Lobby.Types().Register(typeof(Dial))), content: content);
        var scene = world.Scenes.LoadSingleNow("Settings");
        var script = scene.Roots[^1].Get<Lobby.LobbyScript>()!;
        var slider = scene.Roots[2].Get<Dial>()!;
        var heard = new List<string>();
        void Counted(float v) => heard.Add($"counted {v}");
        // Reads the targets' effects at the moment it is called, so its text shows that the three
        // targets from the file have already run.
        slider.onChanged.AddListener(v => heard.Add($"volume {script.volume}, glow {scene.Roots[1].ActiveSelf}, opened {script.opened}"));
        slider.onChanged.AddListener(Counted);
        slider.onChanged.AddListener(Counted);

        // SetVolume has no arg in the file and receives the invoked 0.25; SetActive and OpenDoor
        // receive their authored false and 3.
        slider.onChanged.Invoke(0.25f);
        // Counted was added twice and one removal takes away one of the two, so the next
        // invocation logs it once.
        slider.onChanged.RemoveListener(Counted);
        slider.onChanged.Invoke(0.5f);

        Assert.Equal(["volume 0.25, glow False, opened 3", "counted 0.25", "counted 0.25", "volume 0.5, glow False, opened 6", "counted 0.5"], heard);
    }

    public sealed class Bell : Behaviour
    {
        public int rung;
        public void Ring() => rung++;
    }

    [Fact]
    public void Listeners_may_leave_while_it_runs_and_a_destroyed_target_is_not_called()
    {
        var world = new World(scenes: new SceneCatalog().Add("s", s => s.Add("bell").Add(new Bell())));
        var bell = world.Scenes.LoadSingleNow("s").Roots[0].Get<Bell>()!;
        var callback = new Callback();
        callback.AddPersistent(bell.Node, nameof(Bell.Ring));
        var calls = 0;
        void Once()
        {
            calls++;
            callback.RemoveListener(Once);
        }
        callback.AddListener(Once);
        callback.AddListener(() => calls += 10);

        // The first run adds 1 and 10, since Once removing itself must not make the next listener
        // be skipped; the second adds only 10, which gives 21.
        callback.Invoke();
        callback.Invoke();
        Assert.Equal((21, 2), (calls, bell.rung));

        bell.Node.Destroy();
        world.Step(1 / 60.0);
        callback.Invoke();
        Assert.Equal((31, 2), (calls, bell.rung));
    }
}
