using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The map of the story's five places: each chapter reached shows its place and its ghost with a green star, and
/// the chapter being played its place with a star that spins, also while the game is paused. The chapter's title,
/// objective and the close button are the chapter indicator's, in the same scene.
/// </summary>
public sealed class PanelMap : Behaviour
{
    public const int Epilogue = 5;
    public static readonly Colour Finished = new(0.3019608f, 1f, 0f);

    public CanvasGroup cGroup = null!;
    public Node?[] places = [], locations = [], ghosts = [];
    public Image[] locationStars = [];
    public Node[] stars = [];
    public bool rotate;

    int chapter;

    protected override void Start()
    {
        var game = GameManager.gameManager;
        chapter = game?.currentChapter ?? 0;
        for (var i = 0; i < places.Length; i++)
        {
            var unlocked = chapter == Epilogue || (game?.chaptersUnlocked.Contains(i) ?? false);
            var current = chapter != Epilogue && i == chapter;
            places[i]?.SetActive(current || unlocked);
            if (i < ghosts.Length) ghosts[i]?.SetActive(!current && unlocked);
            // A place not reached yet keeps its marker, so the map shows where the story still goes.
            if (i < locations.Length && (current || unlocked)) locations[i]?.SetActive(false);
            if (i < locationStars.Length)
            {
                locationStars[i].Node.SetActive(current || unlocked);
                if (!current) locationStars[i].Colour = Finished;
            }
            if (current) rotate = true;
        }
        if (LevelManager.levelManager is { thisScene: SceneTypes.TitleEndingChapter }) RunSequence(nameof(Opening));
        else cGroup.Alpha = 1;
    }

    IEnumerable<Wait> Opening()
    {
        foreach (var step in Ramp.Alpha(cGroup, 0, 1, 1f)) yield return step;
    }

    protected override void Update()
    {
        // Clockwise on screen.
        if (rotate && chapter < stars.Length) stars[chapter].LocalRotation -= 70f * Time.UnscaledDeltaTime;
    }
}
