/*
 * Writes a small content folder, opens a window on a virtual X server and plays one scene through
 * the same frame loop for walking, falling, drawing and clicking. The rig, clips and font are
 * copied from the repository; the scene, effect, costume and pictures are generated, so the
 * numbers in them and in the assertions depend on each other. FixtureWalker and FixtureScript are
 * created from the scene file by name, which is why the test registers them first. After 150
 * frames it checks positions and captured pixels, then sends a click with xdotool and checks that
 * the script heard it.
 */
using SkiaSharp;
using Velmo.Desktop;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Tests.Desktop;

/// <summary>
/// One scene file that uses every part of the engine at once — a walking puppet, a prop that falls onto the ground,
/// a glowing effect, a button and a line of Japanese — drawn in a real window under a virtual screen and clicked
/// for real. The scene is a test fixture only; no player ever sees it.
/// </summary>
[Collection(nameof(WindowTests))]
public class StageFixtureTests
{
    /// <summary>Dresses its node as a puppet and walks it to the right until it reaches x = 3.</summary>
    public sealed class FixtureWalker : Behaviour
    {
        /// <summary>
        /// Filled from the scene file; "walker" matches the costume written to
        /// cast/costumes/walker.yaml.
        /// </summary>
        public string who = "";
        public Animator? Animator;

        protected internal override void Awake()
        {
            // The scene gives this node no Animator, so the puppet has to be created before one
            // can be fetched from it.
            Puppet.Create(Node, who, World.Assets);
            Animator = Node.Get<Animator>();
            Animator!.Play("Generic_Walk");
        }

        protected internal override void Update()
        {
            // At 1.6 units a second from x = -2, the test's 2.5 seconds bring it to about x = 2,
            // still walking. The minimum makes it stop at exactly 3, so the comparison below
            // holds, and the state check keeps an idle puppet from starting the fade again.
            var p = Node.LocalPosition;
            Node.LocalPosition = p with { X = MathF.Min(3, p.X + 1.6f * Time.DeltaTime) };
            if (Node.LocalPosition.X >= 3 && Animator!.CurrentState != "Generic_Idle") Animator.CrossFade("Generic_Idle", 0.25f);
        }
    }

    /// <summary>The scene's script: the button calls it.</summary>
    public sealed class FixtureScript : Behaviour
    {
        /// <summary>
        /// Set by the scene file's fields entry, "button#Image": the Image on the node named
        /// button.
        /// </summary>
        public Image button = null!;
        public int Presses;

        public void Pressed()
        {
            // Counted rather than flagged, so one click reported twice fails the test.
            Presses++;
            button.Colour = Colour.Hex("#20b040");
        }
    }

    /// <summary>
    /// Positions here are repeated as numbers in the test. The box is one unit high and the ground
    /// lies at -2.2, so it rests with its middle at -1.7. The button's colour and the camera's
    /// background are compared with captured pixels.
    /// </summary>
    const string Scene = """
        nodes:
          - { name: camera, tag: MainCamera, at: [0, 0, -10], components: [Camera: { background: "#17304f" }] }
          - { name: ground, at: [0, -2.2], components: [EdgeCollider: { points: [[-12, 0], [12, 0]] }] }
          - name: box
            at: [-4, 3]
            components:
              - SpriteRenderer: { sprite: test/box, layer: Default, order: 5 }
              - Rigidbody: { bodyType: Dynamic }
              - BoxCollider: { size: [1, 1] }
          - { name: walker, at: [-2, -0.4], components: [FixtureWalker: { who: walker }] }
          - { name: glow, at: [5, 0], components: [ParticleEmitter: { effectName: fixture-glow }] }
          - name: canvas
            components: [Canvas: {}]
            children:
              - name: button
                components:
                  - UiRect: { anchorMin: [0.5, 0.5], anchorMax: [0.5, 0.5], size: [400, 160], anchoredPosition: [0, -300] }
                  - Image: { colour: "#c03020" }
                  - Button: { onClick: { target: script, method: Pressed } }
              - name: line
                components:
                  - UiRect: { anchorMin: [0.5, 0], anchorMax: [0.5, 0], size: [1600, 120], anchoredPosition: [0, 120] }   # canvas y runs down
                  - Label: { text: "森の中で、幽霊が待っている。", size: 64, align: Centre, raycastTarget: false }
        script: FixtureScript
        fields: { button: "button#Image" }
        """;

    /// <summary>
    /// At 40 particles a second living 0.8 to 1.4 seconds, roughly 44 are alive once the effect is
    /// steady, well over the 10 the test asks for.
    /// </summary>
    const string Effect = """
        loop: true
        rate: 40
        lifetime: [0.8, 1.4]
        speed: [0.3, 1]
        direction: 90
        spread: 360
        size: [0.6, 0.1]
        colour: { 0: "#cdf0f0", 1: "#cdf0f000" }
        sprites: [test/dot]
        blend: additive
        layer: Foreground1
        """;

    /// <summary>
    /// One table drives both the painted costume sheet and the sprite rectangles in its YAML, so
    /// they cannot drift apart. Far and near limbs share a rectangle. Pieces must stay within the
    /// 700 by 240 sheet: the feet end at 686 and the torso uses the full height.
    /// </summary>
    static readonly (string Bone, int X, int W, int H, int PivotY)[] Pieces =
    [
        ("hips", 0, 100, 60, 10), ("torso", 110, 110, 240, 230), ("head", 230, 140, 140, 120),
        ("arm_upper_far", 380, 36, 140, 10), ("arm_upper_near", 380, 36, 140, 10),
        ("arm_lower_far", 420, 32, 125, 10), ("arm_lower_near", 420, 32, 125, 10),
        ("hand_far", 460, 30, 60, 5), ("hand_near", 460, 30, 60, 5),
        ("thigh_far", 500, 44, 195, 10), ("thigh_near", 500, 44, 195, 10),
        ("shin_far", 550, 40, 185, 8), ("shin_near", 550, 40, 185, 8),
        ("foot_far", 600, 86, 34, 6), ("foot_near", 600, 86, 34, 6),
    ];

    /// <summary>
    /// Returns the root of a new temporary folder, which the caller must delete.
    /// </summary>
    static string MakeContent()
    {
        var root = Directory.CreateTempSubdirectory("velmo-stage-").FullName;
        var repo = FindRepository();
        foreach (var file in new[] { "cast/rigs/adult.yaml", "clips/adult.yaml", "clips/poses/adult.yaml", "fonts/KleeOne-Regular.ttf" })
            Copy(Path.Combine(repo, "content", file), Path.Combine(root, file));
        Write(root, "scenes/stage-fixture.yaml", Scene);
        Write(root, "effects/fixture-glow.yaml", Effect);
        Picture(root, "test/box", 108, 108, c => { using var p = Paint("#b0803c"); c.DrawRoundRect(4, 4, 100, 100, 12, 12, p); });
        Picture(root, "test/dot", 32, 32, c => { using var p = Paint("#ffffff"); c.DrawCircle(16, 16, 15, p); });
        Picture(root, "cast/walker", 700, 240, c =>
        {
            using var skin = Paint("#e8c8a8");
            using var cloth = Paint("#2c3a6a");
            // A radius of half the shorter side gives fully rounded ends: 30 for the hips, 100 by
            // 60.
            foreach (var (bone, x, w, h, _) in Pieces)
                c.DrawRoundRect(x, 0, w, h, Math.Min(w, h) / 2f, Math.Min(w, h) / 2f, bone is "head" or "hand_far" or "hand_near" ? skin : cloth);
        });
        // The hips become "hips: { rect: [0, 0, 100, 60], pivot: [50, 10] }"; the two leading
        // spaces nest each line under the sprites key.
        var sprites = string.Join("\n", Pieces.Select(p => $"  {p.Bone}: {{ rect: [{p.X}, 0, {p.W}, {p.H}], pivot: [{p.W / 2}, {p.PivotY}] }}"));
        Write(root, "cast/costumes/walker.yaml", $"rig: adult\nscale: 1\npicture: pictures/cast/walker.webp\nppu: 216\nlayer: Player\nsprites:\n{sprites}\n");
        return root;
    }

    static SKPaint Paint(string hex) => new() { Color = SKColor.Parse(hex), IsAntialias = true };

    static void Picture(string root, string name, int w, int h, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before the bitmap is encoded, so all drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        TestPictures.WriteWebp(Path.Combine(root, "pictures", name + ".webp"), bitmap);
        // At 108 pixels a unit the 108-pixel box is one unit wide, the same as its collider.
        Write(root, $"pictures/{name}.yaml", $"size: [{w}, {h}]\nppu: {(name.StartsWith("cast/") ? 216 : 108)}\npivot: [{w / 2}, {h / 2}]\n");
    }

    static void Write(string root, string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, path))!);
        File.WriteAllText(Path.Combine(root, path), text);
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder holding the solution file, so it works
    /// whatever the build's output depth.
    /// </summary>
    static string FindRepository()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Velmo.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository is not above the test binaries");
    }

    [ScreenFact]
    public void A_scene_file_with_every_part_of_the_engine_draws_in_a_real_window_and_answers_a_real_click()
    {
        // Declared outside the try, so the server is stopped last, after the window on it has
        // closed.
        using var screen = new VirtualScreen();
        var content = MakeContent();
        try
        {
            // Has to come before the host opens its window, since it tells SDL which display to
            // use.
            screen.UseForWindows();
            var source = new FolderContent(content);
            var types = new ComponentTypes().Register(typeof(FixtureWalker), typeof(FixtureScript));
            var world = new World(new DesktopPlatform(), new SceneFiles(source, types), source);
            using var host = Host.Open(world, new DesktopPlatform(), 1280, 720);
            var scene = world.Scenes.LoadSingleNow("stage-fixture");
            var walker = world.Scenes.Find("walker")!;
            var box = world.Scenes.Find("box")!;
            var script = scene.Roots.Single(n => n.Get<FixtureScript>() is not null).Get<FixtureScript>()!;

            var startX = walker.Position.X;
            for (var i = 0; i < 150; i++) host.RunFrame(1 / 60.0);

            Assert.True(walker.Position.X > startX + 2, "the puppet walked");
            Assert.InRange(box.Position.Y, -1.8f, -1.6f); // came to rest on the ground, its middle half a unit above it
            Assert.True(world.Scenes.Find("glow")!.Get<ParticleEmitter>()!.ParticleCount > 10, "the effect glows");

            // Saved before the pixel checks, so a failing one leaves a picture to look at.
            var frame = host.Capture();
            frame.SavePng(Path.Combine(Path.GetTempPath(), "velmo-stage-fixture.png"));
            var background = (0x17, 0x30, 0x4f);
            var lettered = 0; // the Japanese line, 120 view pixels below the top: 80 in the window
            for (var x = 300; x < 980; x++)
                for (var y = 55; y < 105; y++)
                    if (frame[x, y] != background) lettered++;
            Assert.True(lettered > 2000, $"{lettered} pixels of lettering");
            Assert.Equal((0xc0, 0x30, 0x20), frame[640, 160]); // the button, 300 view pixels above the middle
            // World x = 0 is at pixel 640 and a unit is 72 pixels, so a walker at x = 2 is sampled
            // at column 784, row 381.
            Assert.NotEqual(background, frame[(int)(640 + walker.Position.X * 72), (int)(360 + 0.3f * 72)]); // the puppet's body

            // The button's middle is at view (960, 240): two thirds of that in a 1280 × 720 window.
            using (var click = screen.Run("xdotool", "search", "--sync", "--name", "^Velmo$", "mousemove", "--window", "%1", "640", "160", "click", "1"))
            {
                // The click comes from another process at its own time, so frames keep running
                // until the script hears it or 15 seconds pass.
                var deadline = DateTime.UtcNow.AddSeconds(15);
                while (script.Presses == 0 && DateTime.UtcNow < deadline) host.RunFrame(1 / 60.0);
                click.WaitForExit(5000);
            }
            Assert.Equal(1, script.Presses);
            // One more frame draws the colour that Pressed has just set.
            host.RunFrame(1 / 60.0);
            Assert.Equal((0x20, 0xb0, 0x40), host.Capture()[640, 160]);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
