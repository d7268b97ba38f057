using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// One per scene: names the scene and the neighbours it is entered from, brings in the HUD and the fade from black,
/// puts the player at the side it came in by, holds the flags that decide whether the player may act, and performs
/// every change of scene. A change runs for 2 s of real time between the request and the load, and once asked for
/// it is the only one: later requests are refused, and input stays blocked until the next scene.
/// </summary>
[ExecutionOrder(-700)]
public sealed class LevelManager : Behaviour
{
    public static LevelManager? levelManager => World.HasCurrent ? World.Current.Registry.Get<LevelManager>() : null;

    /// <summary>The scene the change in progress will load.</summary>
    public string sceneToLoad = "";
    public SceneTypes thisScene;
    /// <summary>The scenes a player comes in from by the left edge: those the left exits lead to.</summary>
    public List<SceneTypes> leftNeighbours = [];

    /// <summary>The scenes a player comes in from by the right edge.</summary>
    public List<SceneTypes> rightNeighbours = [];
    public int leftPos = -18;
    public int rightPos = 18;
    public Node? camTrans;
    public Node? playerTrans;

    /// <summary>A script or a handler has taken control of the player.</summary>
    public bool disablePlayer;

    /// <summary>A dialogue of two or more pages is open.</summary>
    public bool stopPlayer;

    bool inputBlocked;

    /// <summary>
    /// Input is blocked: for the first 0.15 s of the scene, while the HUD is hidden, and from the moment a scene
    /// change is asked for until the next scene replaces this one, whatever else clears it meanwhile.
    /// </summary>
    public bool disableInput
    {
        get => inputBlocked || IsChangingScene;
        set => inputBlocked = value;
    }

    public float leftEdge = -50;
    public float rightEdge = 50;

    readonly Wait fadeDelay = Wait.Realtime(2f);
    readonly Wait pointOne = Wait.Seconds(0.15f);

    /// <summary>True from the first accepted scene change until the load.</summary>
    public bool IsChangingScene { get; private set; }

    /// <summary>The player may walk and act: no script holds it, no dialogue stops it and input is not blocked.</summary>
    public bool PlayerIsFree => !disablePlayer && !stopPlayer && !disableInput;

    static GameManager? Game => GameManager.gameManager;
    static StringValues? Names => Game?.stringValue;

    protected override void Awake()
    {
        Register<LevelManager>();
        disableInput = true;
        if (Names is { } names)
        {
            if (thisScene != SceneTypes.TitleEndingChapter) LoadIfAny(names.panelCanvasManager);
            LoadIfAny(names.transFadeIn);
        }
        if (thisScene != SceneTypes.Cutscene) PlaceAtEntry();
        leftEdge = -50;
        rightEdge = 50;
        if (Game is { currentChapter: 5 } game) game.SaveCheckPoint(CheckPoints.END_EpilogueStarted);
        RunSequence(nameof(EnablePlayer));
    }

    void LoadIfAny(string scene)
    {
        if (scene.Length > 0) World.Scenes.LoadAdditive(scene);
    }

    /// <summary>A player coming in from a neighbour stands at that side, facing into the scene, the camera with it.</summary>
    void PlaceAtEntry()
    {
        var from = Game?.sceneType ?? SceneTypes.SelectSceneName;
        int x;
        bool faceRight;
        if (leftNeighbours.Contains(from)) (x, faceRight) = (leftPos, true);
        else if (rightNeighbours.Contains(from)) (x, faceRight) = (rightPos, false);
        else return;

        playerTrans = World.Scenes.FindWithTag("Player");
        camTrans = World.Scenes.FindWithTag("Cam");
        if (playerTrans is { } player)
        {
            player.Position = player.Position with { X = x, Z = 0 };
            var scale = player.LocalScale;
            player.LocalScale = scale with { X = faceRight ? MathF.Abs(scale.X) : -MathF.Abs(scale.X) };
        }
        if (camTrans is { } cam) cam.Position = cam.Position with { X = x };
    }

    /// <summary>Frees input 0.15 s of scaled time after the scene starts.</summary>
    public IEnumerable<Wait> EnablePlayer()
    {
        yield return pointOne;
        disableInput = false;
    }

    /// <summary>
    /// The ordinary change: effects fade, the target (unless it is the end screen) and this scene's type are saved
    /// in one write, and the fade-out runs. A name no scene bears saves nothing and goes back to the title.
    /// </summary>
    public void ChangeScene_Normal(string sceneToLoadName)
    {
        if (IsChangingScene) return;
        if (!World.Scenes.Exists(sceneToLoadName))
        {
            Console.Error.WriteLine($"Velmo has no scene named \"{sceneToLoadName}\"; going back to the title.");
            var title = Names?.titleScreen ?? "";
            if (!World.Scenes.Exists(title)) return;
            Begin(title);
            return;
        }
        var endScreen = Names?.endScreen;
        Game?.Change(d =>
        {
            if (sceneToLoadName != endScreen) d.currentSceneName = sceneToLoadName;
            d.sceneType = (int)thisScene;
        });
        Begin(sceneToLoadName);
    }

    /// <summary>
    /// The change to a chapter's title scene: progress, inventory and positions cleared and the chapter made current
    /// and unlocked in one write. A restart stops music and effects at once; otherwise the effects fade.
    /// </summary>
    public void ChangeScene_NewChapter(int chapter, bool restart)
    {
        if (IsChangingScene || Names is not { } names || chapter < 0 || chapter >= names.chapterScene.Length) return;
        var target = names.chapterScene[chapter];
        if (!World.Scenes.Exists(target))
        {
            Console.Error.WriteLine($"Velmo has no scene named \"{target}\" for chapter {chapter}; going back to the title.");
            if (World.Scenes.Exists(names.titleScreen)) Begin(names.titleScreen);
            return;
        }
        if (restart)
        {
            SFXPlayer.sfxPlayer?.ResetSE();
            BGMPlayer.bgmPlayer?.ResetBGM();
        }
        Game?.SaveNewChapter(chapter, target);
        Begin(target, fadeEffects: !restart);
    }

    void Begin(string target, bool fadeEffects = true)
    {
        IsChangingScene = true;
        if (fadeEffects) SFXPlayer.sfxPlayer?.FadeOutSFX();
        sceneToLoad = target;
        RunSequence(nameof(FadeOut));
    }

    /// <summary>Back to the title from the pause panel, at once and saving nothing; the panel has faded already.</summary>
    public void BackToTitleScreen()
    {
        SFXPlayer.sfxPlayer?.ResetSE();
        BGMPlayer.bgmPlayer?.ResetBGM();
        if (Time.TimeScale != 1) Time.TimeScale = 1;
        if (Names is { } names && World.Scenes.Exists(names.titleScreen))
        {
            IsChangingScene = true;
            World.Scenes.LoadSingle(names.titleScreen);
        }
    }

    /// <summary>The HUD goes, the screen fades to black over 2 s of real time, and the next scene is loaded alone.</summary>
    public IEnumerable<Wait> FadeOut()
    {
        CanvasManager.canvasManager?.HideCanvas();
        if (Names is { } names) LoadIfAny(names.transFadeOut);
        // The next scene's pictures are readied while this one fades, so its first frame has them all.
        World.Scenes.Prepare(sceneToLoad);
        yield return fadeDelay;
        if (Time.TimeScale != 1) Time.TimeScale = 1;
        World.Assets.UnloadUnused();
        World.Scenes.LoadSingle(sceneToLoad);
    }
}
