using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The entries of the checklist of first steps, below its heading line.</summary>
public enum FirstStep { Walk = 1, PickUp = 2, Use = 3, Combine = 4 }

/// <summary>
/// The checklist of first steps on the HUD: entries tick themselves as the player first walks and as the prologue
/// reports the first sword picked up, used and combined. A tick opens the list for a moment; it never pauses the game.
/// </summary>
public sealed class PanelTutorial : Behaviour
{
    public const int Entries = 5;

    public static PanelTutorial? panelTutorial => World.HasCurrent ? World.Current.Registry.Get<PanelTutorial>() : null;

    public Node[] checkedBox = [], uncheckedBox = [];
    public Node[] star = [];
    public CanvasGroup cGroup = null!;
    public bool open;
    public bool[] rotate = new bool[Entries];

    readonly Wait delay = Wait.Seconds(3f);

    static GameManager? Game => GameManager.gameManager;

    protected override void Awake() => Register<PanelTutorial>();

    protected override void Start()
    {
        if (rotate.Length < Entries) rotate = new bool[Entries];
        // Entry 0 is the list's own heading line and is never ticked.
        for (var i = 1; i < Entries; i++) if (Flag(i)) ShowTicked(i);
        if (!(Game?.tutorial2 ?? false)) RunSequence(nameof(WatchFirstWalk));
    }

    /// <summary>The entry is ticked in the save.</summary>
    public static bool Ticked(FirstStep step) => Flag((int)step);

    static bool Flag(int entry) => Game is { } g && entry switch
    {
        1 => g.tutorial2,
        2 => g.tutorial3,
        3 => g.tutorial4,
        4 => g.tutorial5,
        _ => false,
    };

    /// <summary>A scene without a player has nobody walking; the watch waits for one that has.</summary>
    IEnumerable<Wait> WatchFirstWalk()
    {
        yield return Wait.Until(() => (Game?.tutorial1 ?? false) || Player.player is { walking: true });
        CheckTutorial(1);
    }

    void ShowTicked(int entry)
    {
        if (entry < uncheckedBox.Length) uncheckedBox[entry].SetActive(false);
        if (entry < checkedBox.Length) checkedBox[entry].SetActive(true);
    }

    /// <summary>Ticks an entry, saves it, and shows the list for a moment.</summary>
    public void CheckTutorial(int id)
    {
        if (id is < 0 or >= Entries) return;
        ShowTicked(id);
        if (id < star.Length) star[id].SetActive(true);
        rotate[id] = true;
        Game?.Change(d =>
        {
            switch (id)
            {
                case 1: d.tutorial2 = true; break;
                case 2: d.tutorial3 = true; break;
                case 3: d.tutorial4 = true; break;
                case 4: d.tutorial5 = true; break;
            }
        });
        StopSequence(nameof(DoClose));
        RunSequence(nameof(DoOpen));
        RunSequence(nameof(DoClose), true);
    }

    public void OpenClosePanel()
    {
        if (!open)
        {
            StopSequence(nameof(DoOpen));
            RunSequence(nameof(DoOpen));
        }
        else RunSequence(nameof(DoClose), false);
    }

    IEnumerable<Wait> DoOpen()
    {
        open = true;
        StopSequence(nameof(DoClose));
        var from = cGroup.Alpha;
        foreach (var step in Ramp.Alpha(cGroup, from, 1, 0.5f)) yield return step;
    }

    IEnumerable<Wait> DoClose(bool checking)
    {
        open = false;
        if (checking) yield return delay;
        StopSequence(nameof(DoOpen));
        var from = cGroup.Alpha;
        foreach (var step in Ramp.Alpha(cGroup, from, 0, 0.5f)) yield return step;
        for (var i = 0; i < star.Length; i++) star[i].SetActive(false);
        Array.Clear(rotate);
    }

    protected override void Update()
    {
        // Counter-clockwise on screen, on the game's own time.
        for (var i = 0; i < star.Length && i < rotate.Length; i++)
            if (rotate[i]) star[i].LocalRotation += 100f * Time.DeltaTime;
    }
}
