using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// The dialogue box. <see cref="DisplayDialogue"/> loads a text by key from the current chapter's folder in the current
/// language, one page a line, and shows the pages one at a time with the speaker's name and face. Scripts wait until
/// <see cref="dialogueActive"/> clears, which happens only once the box has faded out. While a text of two or more
/// pages is open the player may not walk.
/// </summary>
public sealed class Dialogue : Behaviour
{
    /// <summary>What follows a key and its language's suffix in a text's file name.</summary>
    public const string TextExtension = ".txt";

    /// <summary>The scene's dialogue box; none in a scene without one, or once it is gone.</summary>
    public static Dialogue? dialogue => World.HasCurrent ? World.Current.Registry.Get<Dialogue>() : null;

    public Node buttons = null!;
    public Node previousButton = null!, nextButton = null!, skipButton1 = null!, skipButton2 = null!, autoButton = null!;
    public Image faceImage = null!;
    public Image nextBtn = null!;
    public Image nextBtnParent = null!;
    public Image[] automatic = [];
    public Label speakerNameText = null!, dialogueText = null!, lineCount = null!;
    public CanvasGroup cGroup = null!;
    public Colour colorWhite = Colour.White;
    public Colour colorRed = new(1f, 0.44705883f, 0.3372549f);

    public int currentLine;
    public float timer;
    public bool cursorActive;
    public bool dialogueActive;
    public bool normal;
    public bool skip;
    public bool auto;

    public SpeakerList? speakerList;
    public Sprite?[] faceImages = [];
    public string?[] names = [];
    public string[] dialogueLines = [];

    /// <summary>The mood of each page's speaker, read from the page and taken out of what it shows.</summary>
    public Mood[] moods = [];

    /// <summary>The face on stage that says each page: its speaker's puppet in the scene, if it is there.</summary>
    public Expressions?[] actors = [];

    Expressions? speaking;

    /// <summary>Page sounds; each page shown plays one of them, chosen at random.</summary>
    public AudioClip[] clip = [];

    /// <summary>The text folder of each chapter, 0 the prologue to 5 the epilogue.</summary>
    public string[] folderPath =
        ["text/prologue/", "text/chapter-1/", "text/chapter-2/", "text/chapter-3/", "text/chapter-4/", "text/epilogue/"];

    /// <summary>What ends a text's name in each language; the tester strips these to find keys.</summary>
    public string[] languageExtension = [" - EN", " - JA"];

    public string filePath = "";
    public TextAsset? textFileToUse;

    /// <summary>Speaker names by language, one a line in the order of the speaker list.</summary>
    public TextAsset[] speakerNameTexts = [];
    public string[] localizedNames = [];

    // While a page waits for the player the forward button breathes: out a moment after the buttons come up, back
    // a second later, out again a second after that. A clock read each frame rather than a sequence started with
    // every text, so a box opening allocates nothing.
    const float CursorRest = 0.3f;
    const float CursorHold = 1f;
    float cursorClock;
    bool cursorFaded;

    readonly Wait skipArmed = Wait.Seconds(3.5f);

    protected override void Awake()
    {
        Register<Dialogue>();
        filePath = folderPath[Math.Clamp(GameManager.gameManager?.currentChapter ?? 0, 0, folderPath.Length - 1)];
        LANG();
    }

    protected override void OnEnable() => Localization.OnLangChange += LANG;

    protected override void OnDisable() => Localization.OnLangChange -= LANG;

    static int Language => GameManager.gameManager?.language ?? 0;

    static bool InCutscene => LevelManager.levelManager is { thisScene: SceneTypes.Cutscene };

    /// <summary>Gives the page and the name the current language's lettering, and the speakers their names in it.</summary>
    public void LANG()
    {
        if (Localization.localization is { font: { } font })
        {
            if (dialogueText.Font != font) dialogueText.Font = font;
            if (speakerNameText.Font != font) speakerNameText.Font = font;
        }
        dialogueText.Size = Localization.localization?.commonTextSize ?? 40;
        speakerNameText.Size = Localization.localization?.smallTextSize ?? 35;

        if (speakerNameTexts.Length == 0) return;
        localizedNames = TextLines.Split(speakerNameTexts[Math.Min(Language, speakerNameTexts.Length - 1)].text);
        if (speakerList is null) return;
        for (var i = 0; i < speakerList.speakers.Length && i < localizedNames.Length; i++)
            speakerList.speakers[i].localName = localizedNames[i];
    }

    /// <summary>Opens the box with the text of the key; a text already open gives way to it from its first page.</summary>
    public void DisplayDialogue(string dialogueName)
    {
        World.System<DialogueEvents>().Raise(dialogueName);
        if (!InCutscene) Inventory.inventory?.HideInventory();
        LANG();

        auto = false;
        StopSequence(nameof(CloseDialogue));
        StopSequence(nameof(DoAutoDialogue));
        // The text given way to must not finish its own opening: its buttons would come up over the new one.
        StopSequence(nameof(FadeIn));
        StopSequence(nameof(DisarmSkip));
        dialogueActive = true;
        buttons.SetActive(false);
        cursorActive = false;
        skip = false;
        normal = false;

        var path = filePath + dialogueName + languageExtension[Math.Min(Language, languageExtension.Length - 1)] + TextExtension;
        if (!World.Assets.Exists(path))
        {
            // The scripts wait for the box to close; a missing text must not hold them for ever.
            Console.Error.WriteLine($"There is no dialogue text {path}.");
            Closed();
            cGroup.Alpha = 0;
            return;
        }
        textFileToUse = new TextAsset(path, World.Assets.Load<string>(path));
        dialogueLines = TextLines.Split(textFileToUse.text);
        faceImages = new Sprite?[dialogueLines.Length];
        names = new string?[dialogueLines.Length];
        moods = new Mood[dialogueLines.Length];
        actors = new Expressions?[dialogueLines.Length];
        FindSpeakers();

        currentLine = 0;
        ShowPage();
        RunSequence(nameof(FadeIn));
        if (dialogueLines.Length > 1)
        {
            if (LevelManager.levelManager is { } level) level.stopPlayer = true;
            normal = true;
        }
        else RunSequence(nameof(CloseDialogue));
    }

    void FindSpeakers()
    {
        if (speakerList is null) return;
        var (onStage, offStage) = Puppets();
        for (var i = 0; i < dialogueLines.Length; i++)
        {
            Speaker? said = null;
            foreach (var speaker in speakerList.speakers)
            {
                if (string.IsNullOrEmpty(speaker.speakerIdentifier) || !dialogueLines[i].Contains(speaker.speakerIdentifier, StringComparison.Ordinal)) continue;
                said = speaker;
                dialogueLines[i] = dialogueLines[i].Replace(speaker.speakerIdentifier, "", StringComparison.Ordinal);
            }
            (var mood, dialogueLines[i]) = PageMood.Read(dialogueLines[i].Trim());
            moods[i] = mood ?? Mood.Calm;
            if (said is null) continue;
            names[i] = said.localName;
            faceImages[i] = said.FaceAmong(onStage, offStage)?[moods[i]];
            actors[i] = said.WearerAmong(onStage)?.Node.Get<Expressions>();
        }
    }

    // A speaker shows the face that goes with what he wears in the scene: Vorarur shaven once he has washed. Those
    // switched off still count after those on stage, so a voice from out of sight keeps the face it left with.
    static (List<Puppet> OnStage, List<Puppet> OffStage) Puppets()
    {
        var (on, off) = (new List<Puppet>(), new List<Puppet>());
        foreach (var scene in World.Current.Scenes.Loaded)
            foreach (var node in scene.AllNodes())
                if (node.Get<Puppet>() is { } puppet) (node.ActiveInHierarchy ? on : off).Add(puppet);
        return (on, off);
    }

    /// <summary>The forward button and automatic advance: the next page, or the last one, which then closes by itself.</summary>
    public void ContinueDialogue()
    {
        var pages = dialogueLines.Length;
        if (!dialogueActive || pages == 0) return;
        if (currentLine >= pages - 2 && cursorActive)
        {
            ChangeLine(true);
            buttons.SetActive(false);
            cursorActive = false;
            RunSequence(nameof(CloseDialogue));
        }
        if (currentLine <= pages - 3) ChangeLine(true);
    }

    public void BackToPreviousLine()
    {
        if (currentLine > 0) ChangeLine(false);
    }

    public void ChangeLine(bool next)
    {
        var to = currentLine + (next ? 1 : -1);
        if (to < 0 || to >= dialogueLines.Length) return;
        dialogueText.RendererAlpha = 0;
        dialogueText.CrossFadeAlpha(1, 1, ignoreTimeScale: true);
        currentLine = to;
        ShowPage();
        previousButton.SetActive(currentLine > 0 && !auto);
        PlayPageSound();
    }

    void ShowPage()
    {
        // The speaker says the page; whoever said the one before falls quiet.
        var actor = actors[currentLine];
        if (speaking != actor) Quiet();
        speaking = actor;
        actor?.Say(moods[currentLine], dialogueLines[currentLine]);
        var face = faceImages[currentLine];
        faceImage.Sprite = face;
        faceImage.Node.SetActive(face is not null);
        speakerNameText.Text = names[currentLine] ?? "";
        dialogueText.Text = dialogueLines[currentLine];
        lineCount.Text = $"{currentLine + 1}/{dialogueLines.Length}";
    }

    /// <summary>The first press arms the skip; the confirming button appears for a while.</summary>
    public void PreSkip()
    {
        skipButton1.SetActive(false);
        skipButton2.SetActive(true);
        StopSequence(nameof(DisarmSkip));
        RunSequence(nameof(DisarmSkip));
    }

    IEnumerable<Wait> DisarmSkip()
    {
        yield return skipArmed;
        CancelPreSkip();
    }

    public void CancelPreSkip()
    {
        if (auto) return;
        skipButton2.SetActive(false);
        skipButton1.SetActive(true);
    }

    public void SkipDialogue()
    {
        buttons.SetActive(false);
        cursorActive = false;
        skip = true;
        StopSequence(nameof(CloseDialogue));
        RunSequence(nameof(CloseDialogue));
    }

    public void AutoDialogue()
    {
        if (!auto)
        {
            auto = true;
            skipButton1.SetActive(false);
            skipButton2.SetActive(false);
            previousButton.SetActive(false);
            Tint(colorRed);
            nextBtnParent.RaycastTarget = false;
            RunSequence(nameof(DoAutoDialogue));
        }
        else
        {
            auto = false;
            StopSequence(nameof(DoAutoDialogue));
            skipButton1.SetActive(true);
            skipButton2.SetActive(false);
            previousButton.SetActive(currentLine > 0);
            nextButton.SetActive(true);
            Tint(colorWhite);
            nextBtnParent.RaycastTarget = true;
        }
    }

    void Tint(Colour colour)
    {
        nextBtn.Colour = colour.WithAlpha(nextBtn.Alpha);
        foreach (var image in automatic) image.Colour = colour.WithAlpha(image.Alpha);
    }

    void PlayPageSound()
    {
        if (clip.Length == 0) return;
        SFXPlayer.sfxPlayer?.PlaySYS(clip[World.Random.Range(0, clip.Length)]);
    }

    IEnumerable<Wait> FadeIn()
    {
        cGroup.BlocksRaycasts = true;
        PlayPageSound();
        foreach (var step in Ramp.Alpha(cGroup, 0, 1, 0.5f)) yield return step;
        if (!normal) yield break;
        normal = false;
        previousButton.SetActive(false);
        nextButton.SetActive(true);
        Tint(colorWhite);
        nextBtnParent.RaycastTarget = true;
        skipButton1.SetActive(true);
        skipButton2.SetActive(false);
        autoButton.SetActive(true);
        buttons.SetActive(true);
        cursorActive = true;
    }

    protected override void Update()
    {
        if (!cursorActive)
        {
            // The next text's button comes up whole.
            if (cursorFaded) nextBtn.CrossFadeAlpha(1, 0, ignoreTimeScale: true);
            (cursorClock, cursorFaded) = (0, false);
            return;
        }
        cursorClock += Time.DeltaTime;
        if (!cursorFaded && cursorClock >= CursorRest)
        {
            nextBtn.CrossFadeAlpha(0, 1, ignoreTimeScale: true);
            cursorFaded = true;
        }
        else if (cursorFaded && cursorClock >= CursorRest + CursorHold)
        {
            nextBtn.CrossFadeAlpha(1, 1, ignoreTimeScale: true);
            cursorFaded = false;
            cursorClock -= CursorRest + 2 * CursorHold;
        }
    }

    IEnumerable<Wait> DoAutoDialogue()
    {
        var first = true;
        while (auto)
        {
            timer = first ? 1f : 3f;
            first = false;
            while (timer >= 0)
            {
                yield return Wait.NextFrame;
                timer -= Time.DeltaTime;
            }
            ContinueDialogue();
        }
    }

    IEnumerable<Wait> CloseDialogue()
    {
        cGroup.BlocksRaycasts = false;
        if (!skip)
            foreach (var step in Ramp.Countdown(3f)) yield return step;
        var from = cGroup.Alpha;
        foreach (var step in Ramp.Alpha(cGroup, from, 0, 0.5f)) yield return step;
        Closed();
    }

    void Quiet()
    {
        if (speaking is { IsDestroyed: false }) speaking.Rest();
        speaking = null;
    }

    void Closed()
    {
        Quiet();
        dialogueActive = false;
        textFileToUse = null;
        if (auto)
        {
            auto = false;
            StopSequence(nameof(DoAutoDialogue));
        }
        cursorActive = false;
        cGroup.BlocksRaycasts = false;
        dialogueText.Text = "";
        speakerNameText.Text = "";
        if (LevelManager.levelManager is { } level) level.stopPlayer = false;
        if (!InCutscene) Inventory.inventory?.ShowInventory();
    }
}
