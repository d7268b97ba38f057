using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The words the story's scripts are written in, one beat a line: <c>using static Velmo.Game.Verbs;</c> and then
/// <c>yield return Say("FST_Stop");</c>, <c>yield return Halves(6);</c>, <c>Save(CheckPoints.PRO_PartyShown);</c>,
/// <c>ChangeScene("00_FST2_GhostWolves1");</c>. Each is a thin wrapper over one framework operation; a manager
/// that the scene lacks makes the verb do nothing, so a scene opened alone still plays.
/// </summary>
public static partial class Verbs
{
    /// <summary>Facing arguments: every operation with a faceLeft flag reads better as <c>Left</c> or <c>Right</c>.</summary>
    public const bool Left = true, Right = false;

    /// <summary>The fixed waits of the story, in scaled seconds: a pause holds them, slow motion stretches them.</summary>
    public static readonly Wait half = Wait.Seconds(0.5f), quarter = Wait.Seconds(0.25f), five = Wait.Seconds(5f),
        one = Wait.Seconds(1f), pointOne = Wait.Seconds(0.1f), oneFive = Wait.Seconds(0.15f);

    /// <summary>N half seconds of scaled time, the story's usual beat.</summary>
    public static Wait Halves(int n) => Wait.Seconds(n * 0.5f);

    /// <summary>A wait of any other length, built on the spot.</summary>
    public static Wait Seconds(float seconds) => Wait.Seconds(seconds);

    /// <summary>One frame, for a script that must let the world move once before it goes on.</summary>
    public static Wait NextFrame => Wait.NextFrame;

    /// <summary>Polls each frame until the condition holds; one that holds already costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => Wait.Until(condition);

    // ---- dialogue ----

    /// <summary>Shows a dialogue and returns the wait until it has closed.</summary>
    public static Wait Say(string key)
    {
        Show(key);
        return DialogueClosed;
    }

    /// <summary>Shows a dialogue and goes on at once; poll <see cref="DialogueClosed"/> later if the beat needs it.</summary>
    public static void Show(string key) => Dialogue.dialogue?.DisplayDialogue(key);

    /// <summary>Until the dialogue box has closed.</summary>
    public static readonly Wait DialogueClosed = Wait.Until(() => Dialogue.dialogue is not { dialogueActive: true });

    /// <summary>
    /// Until the open text has reached its page of that number (the first is 1), or has closed: a body acts on the
    /// page whose words say it, <c>Show("FST_GhostWolves"); yield return UntilPage(2); Hero.Play(...)</c>.
    /// </summary>
    public static Wait UntilPage(int page) =>
        Wait.Until(() => Dialogue.dialogue is not { dialogueActive: true } box || box.currentLine >= page - 1);

    // ---- the story's state ----

    /// <summary>Records a checkpoint; one already reached writes nothing.</summary>
    public static void Save(CheckPoints cp) => GameManager.gameManager?.SaveCheckPoint(cp);

    public static bool Saved(CheckPoints cp) => GameManager.gameManager?.checkPoints.Contains(cp) ?? false;

    /// <summary>The inventory holds the item of that name in the item records: <c>Holds("sword")</c>.</summary>
    public static bool Holds(string item) => Holds(ItemID(item));

    /// <summary>Until the inventory holds the item: a combination made, a thing picked up.</summary>
    public static Wait UntilHeld(string item)
    {
        var id = ItemID(item);
        return Wait.Until(() => Holds(id));
    }

    /// <summary>
    /// The player is handed the item of that name, and the checkpoint it is saved in the same write, as a pick-up
    /// would: <c>Receive("meat", CH01_PickupMeat)</c>.
    /// </summary>
    public static void Receive(string item, CheckPoints checkpoint)
    {
        if (GameManager.gameManager?.itemList is not { } items) return;
        Hotspots.ChangeItems([items.Named(item) ?? throw new InvalidOperationException($"the item records have no item named {item}")], [], checkpoint);
    }

    static bool Holds(int id) => GameManager.gameManager?.inventory.ContainsKey(id) ?? false;

    /// <summary>The item's number in the save file; none without a game.</summary>
    static int ItemID(string item) => GameManager.gameManager?.itemList is not { } items ? -1
        : items.Named(item)?.itemID ?? throw new InvalidOperationException($"the item records have no item named {item}");

    /// <summary>Ticks an entry of the checklist of first steps, and shows the list for a moment.</summary>
    public static void Tutorial(FirstStep step) => PanelTutorial.panelTutorial?.CheckTutorial((int)step);

    /// <summary>The entry of the checklist of first steps is ticked already.</summary>
    public static bool Ticked(FirstStep step) => PanelTutorial.Ticked(step);

    /// <summary>The ordinary change of scene, by the scene's name exactly as it is written.</summary>
    public static void ChangeScene(string scene) => LevelManager.levelManager?.ChangeScene_Normal(scene);

    /// <summary>
    /// The player goes on where the exit arrow he took leads: the end of a script's method that the arrow calls
    /// (<c>left: { to: 10_TWN(S)9_GuardianAngel, call: LeaveShop }</c>), so the scene is named once, by the arrow.
    /// </summary>
    public static void LeadOn() => ChangeScene((World.Current.Registry.Get<Handler_Directory>()?.Taken
        ?? throw new InvalidOperationException("LeadOn follows an exit arrow the player took, and he has taken none")).to);

    /// <summary>The story goes on to the chapter's title screen, the game saved at the chapter's start.</summary>
    public static void NewChapter(int chapter) => LevelManager.levelManager?.ChangeScene_NewChapter(chapter, false);

    /// <summary>A change of scene is under way: the exits and triggers have had their turn.</summary>
    public static bool ChangingScene => LevelManager.levelManager is { IsChangingScene: true };

    // ---- the player ----

    /// <summary>The character the player leads in this scene.</summary>
    public static Player Hero => Player.player ?? throw new InvalidOperationException("this scene has no player");

    /// <summary>A script takes the player out of the player's hands.</summary>
    public static void HoldPlayer() => SetHeld(true);

    /// <summary>The script gives the player back.</summary>
    public static void FreePlayer() => SetHeld(false);

    static void SetHeld(bool held)
    {
        if (LevelManager.levelManager is { } lm) lm.disablePlayer = held;
    }

    // ---- actors ----

    /// <summary>Until a scripted walk has arrived at its marker, or taken the body off the edge: <c>Arrived(hana)</c>,
    /// <c>Arrived(Hero)</c>.</summary>
    public static Wait Arrived(IActor actor) => Wait.Until(() => !actor.moving);

    // ---- fade groups, by the names the scene file gives them ----

    /// <summary>Fades the group out over the seconds given; at the end it is switched off.</summary>
    public static void FadeOut(string group, float seconds)
    {
        if (Handler_Fade.fadeHandler is { } fades) fades.FadeOut(fades.Group(group), seconds);
    }

    /// <summary>Switches the group on and fades it in from nothing to the opacity given.</summary>
    public static void FadeIn(string group, float seconds, float to = 1)
    {
        if (Handler_Fade.fadeHandler is { } fades) fades.FadeIn(fades.Group(group), seconds, to);
    }

    /// <summary>The group switched on at once at the opacity given, as a game continued after its fade finds it.</summary>
    public static void Present(string group, float to = 1)
    {
        if (Handler_Fade.fadeHandler is { } fades) fades.FadeInZero(fades.Group(group), to);
    }

    /// <summary>The group switched off at once, as a game continued after its fade finds it.</summary>
    public static void Gone(string group)
    {
        if (Handler_Fade.fadeHandler is { } fades) fades.FadeOutZero(fades.Group(group));
    }

    // ---- sound and camera ----

    /// <summary>A one-shot sound of the scene.</summary>
    public static void Sound(AudioClip clip) => AudioManager.audioManager?.PlaySFX(clip);

    /// <summary>Starts the loop of the scene's <c>audio:</c> that plays that sound, one it cues for the script:
    /// <c>StartLoop("ambience/cable-car")</c>.</summary>
    public static void StartLoop(string sound)
    {
        if (AudioManager.audioManager is { } audio) audio.PlayLoop(audio.LoopOf(sound));
    }

    /// <summary>Fades out the loop of the scene's <c>audio:</c> that plays that sound.</summary>
    public static void StopLoop(string sound)
    {
        if (AudioManager.audioManager is { } audio) audio.StopLoop(audio.LoopOf(sound));
    }

    /// <summary>Starts the interval sounds of the scene's <c>audio:</c>, which it cues for the script.</summary>
    public static void StartIntervals() => AudioManager.audioManager?.PlayLoopInterval();

    /// <summary>The camera shakes for its usual moment.</summary>
    public static void Shake(float size) => Cam_Shake.camShake?.StartShake(size);

    /// <summary>The ground trembles under the camera until <see cref="StopTrembling"/>.</summary>
    public static void Tremble(float size) => Cam_Shake.camShake?.ShakeForever(size);

    public static void StopTrembling() => Cam_Shake.camShake?.StopShakeForever();

    /// <summary>The camera leaves whoever it follows, pans to the mark's x at the story's usual pace, and stays there.</summary>
    public static void PanCamera(Node mark) => Cam.cam?.MoveCam(panSpeed, mark.Position.X, false);

    const float panSpeed = 2;

    /// <summary>The camera pans back from where a <see cref="PanCamera"/> left it to the player, and follows again.</summary>
    public static void ReturnCamera()
    {
        if (Cam.cam is { } cam && Player.player is { } player) cam.MoveCam(panSpeed, player.trans.Position.X, true);
    }

    /// <summary>Until the camera, following, has passed the mark going the way given.</summary>
    public static Wait CameraPassed(Node mark, bool goingLeft) =>
        Cam.cam is { } cam ? Relay.Passed(cam.camTrans, mark, goingLeft) : Wait.NextFrame;

    /// <summary>The camera stops where it is and follows no one: the walkers go on out of the picture.</summary>
    public static void HoldCamera()
    {
        if (Cam.cam is { } cam) cam.Enabled = false;
    }

    /// <summary>Switches a camera clip on and plays it from its start; while it plays it holds the view.</summary>
    public static void PlayCamera(Engine.Animation.Animator camAnim, string state)
    {
        camAnim.Enabled = true;
        camAnim.Play(state);
    }

    /// <summary>
    /// The camera hand-over: the camera follows <paramref name="body"/> from now on, within its bounds, and so does
    /// everything else that looks for the "Player" tag (trigger areas among them). The player's own object keeps
    /// playing its part untagged.
    /// </summary>
    public static void HandCameraTo(Node body)
    {
        if (World.Current.Scenes.FindWithTag("Player") is { } old && old != body) old.Tag = "Untagged";
        body.Tag = "Player";
        Cam.cam?.ResetFollowee();
    }

    /// <summary>
    /// Until someone walking toward the camera's x has reached it, so that a hand-over then does not jolt the view.
    /// </summary>
    public static Wait UntilAtCamera(Node walker, bool walkingLeft) => Wait.Until(() =>
        Cam.cam is not { } cam || (walkingLeft ? walker.Position.X <= cam.camTrans.Position.X : walker.Position.X >= cam.camTrans.Position.X));
}
