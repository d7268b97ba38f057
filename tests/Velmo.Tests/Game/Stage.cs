using System.Numerics;
using System.Text;
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Game;

/// <summary>
/// A playable scene on a hand-cranked clock: a level manager, a follow camera with its shake, and a player whose
/// animator knows every state the framework plays. Clips are silent tracks of known length, so waits of half a
/// clip can be counted.
/// </summary>
sealed class Stage
{
    public const double Frame = 1 / 60.0;

    /// <summary>Every state the player, its variants, the actors and the hotspots play, with its length in seconds.</summary>
    static readonly (string State, float Seconds, bool Loop)[] States =
    [
        .. new[]
        {
            Player.genericIdle, Player.genericWalk, Player.genericRun, Player.withBagIdle, Player.withBagWalk, Player.withBagRun,
            Player.cloakIdle, Player.cloakWalk, Player.cloakRun, Player.piggybagAikoIdle, Player.piggybagAikoWalk, Player.piggybagAikoRun,
            Player.aikoOnVorarurIdle, Player.aikoOnVorarurWalk, Player.aikoOnVorarurRun,
            Player_Variant.swim, Player_Variant.swimIdle, Player_Variant.crawl, Player_Variant.crawlIdle, Player_Variant.horseRun,
            Player_Variant.horseIdle, Player_Variant.dogRun, Player_Variant.dogIdle, Player_Variant.vorarurOnHorse,
            Player_Variant.vorarurOnHorseIdle, Player_Variant.vorarurOnHorseCloak, Player_Variant.vorarurOnHorseIdleCloak,
            Player_Vehicle.carDrive, Player_Vehicle.carIdle, "Dog_Sit", "Dog_Trot",
        }.Select(s => (s, 1f, true)),
        ("Generic_PickUp", 1f, false),
        ("Generic_Use", 0.6f, false),
    ];

    public static MemoryContent Content()
    {
        var clips = new StringBuilder();
        foreach (var (state, seconds, loop) in States)
            clips.AppendLine($"{state}: {{ tracks: {{ \"\": {{ alpha: {{ 0: 1, {seconds}: 1 }} }} }}, loop: {(loop ? "true" : "false")} }}");
        return new MemoryContent(new() { ["clips/stage.yaml"] = clips.ToString() });
    }

    public World World { get; }
    public Scene Scene => World.Scenes.Active!;
    public Player Player => Player.player!;
    public Cam Cam => Cam.cam!;
    public LevelManager Level => LevelManager.levelManager!;
    public Camera View => Camera.Main!;

    /// <summary>Builds and loads the scene. <paramref name="dress"/> sets the player's scene values before it wakes;
    /// <paramref name="more"/> adds what a test needs (hotspots, actors, markers).</summary>
    /// <para>With <paramref name="saves"/> the run has its game state, saved into that folder, a HUD menu with the
    /// save indicator, and an inventory bar of the given items.</para></summary>
    public Stage(Action<Player>? dress = null, Action<Scene>? more = null, Cam.WidthType width = Cam.WidthType.x3,
        bool withPlayer = true, string? saves = null, ItemList? items = null)
    {
        var catalog = new SceneCatalog().Add("game", s => s.Add("game").Add(new GameManager { Disk = Disk, isItem = _ => true }));
        World = new World(new HeadlessPlatform(saves ?? Path.GetTempPath()), catalog.Add("stage", s =>
        {
            s.Add("level").Add(new LevelManager());
            if (saves is not null)
            {
                s.Add("hud").Add(new PanelMainMenu());
                if (items is not null) InventoryBar(s, items);
            }
            var rig = s.Add("cam");
            rig.Tag = "Cam";
            rig.Add(new Cam { widthType = width });
            var view = rig.Add(new Node("view") { Tag = "MainCamera" });
            view.Add(new Camera());
            view.Add(new Cam_Shake());
            if (withPlayer)
            {
                var body = s.Add("player");
                body.Tag = "Player";
                body.LocalPosition = new Vector3(0, -0.4f, 0);
                var player = new Player { anim = body.Add(NewAnimator(s.World)) };
                dress?.Invoke(player);
                body.Add(player);
            }
            more?.Invoke(s);
        }), Content())
        { Drawing = false };
        if (saves is not null) World.Scenes.LoadSingleNow("game");
        World.Scenes.LoadSingleNow("stage");
        // The level manager holds input for the scene's first 0.15 s.
        Run(0.2);
    }

    public CountingDisk Disk { get; } = new();
    public GameManager Game => GameManager.gameManager!;
    public Inventory Inventory => Inventory.inventory!;

    /// <summary>The seven slots of the bar, as pictures on a canvas below the walking band.</summary>
    static void InventoryBar(Scene s, ItemList list)
    {
        var root = s.Add("inventory");
        root.Add<Canvas>();
        var label = root.Add(new Node("itemName"));
        var inventory = new Inventory
        {
            cGroup = root.Add<CanvasGroup>(),
            itemList = list,
            itemName = label.Add<Label>(),
            itemNameTrans = label.Add(new UiRect()),
        };
        for (var i = 0; i < Inventory.SlotCount; i++)
        {
            var slot = root.Add(new Node($"slot{i}"));
            slot.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new(200 + 120 * i, 1000), Size = new(96, 96) });
            var image = slot.Add<Image>();
            var star = slot.Add(new Node("star"));
            star.Add<Image>();
            star.SetActive(false);
            inventory.slotTrans.Add(slot);
            inventory.itemImages.Add(image);
            inventory.iEffectS.Add(slot.Add(new Inventory_ItemEffect { iImage = image, starTrans = star }));
            slot.SetActive(false);
        }
        root.Add(inventory);
    }

    public static Animator NewAnimator(World world) => new() { Clips = world.Assets.LoadLibrary("clips/stage.yaml") };

    /// <summary>Adds an actor with an animator and a <see cref="Handler_NPC"/>.</summary>
    public static Handler_NPC Actor(Scene s, string name, float x, float y = -0.4f)
    {
        var node = s.Add(name);
        node.LocalPosition = new Vector3(x, y, 0);
        return node.Add(new Handler_NPC { trans = node, anim = node.Add(NewAnimator(s.World)) });
    }

    public static Node Marker(Scene s, string name, float x, float y = -0.4f)
    {
        var node = s.Add(name);
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-9));

    /// <summary>Steps until the condition holds; fails after the given seconds.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 20)
    {
        for (var t = 0.0; t < seconds; t += Frame)
        {
            if (condition()) return;
            World.Step(Frame);
        }
        Assert.True(condition(), $"not within {seconds} s");
    }

    /// <summary>A press and release at a world point, taken in the next frame.</summary>
    public void Tap(float x, float y)
    {
        var at = View.WorldToView(new Vector2(x, y));
        World.Pointer.Feed(new PointerEvent(PointerEventKind.Down, at));
        World.Pointer.Feed(new PointerEvent(PointerEventKind.Up, at));
        World.Step(Frame);
    }

    public Vector2 PlayerAt => new(Player.trans.Position.X, Player.trans.Position.Y);
    public string? PlayerState => Player.anim.CurrentState;
}
