/*
 * Runs the dialogue box inside a real World on a headless platform, with its texts held in memory.
 * Most tests call Make, which registers a one-scene catalogue, loads it, steps one frame and hands
 * back a Box; they then open a text with DisplayDialogue, press buttons by calling the box's
 * methods, and move time on with Box.Run. Time passes just in these steps, so what a test asserts
 * between two runs is the state at a known frame. The last test builds its own world, because it
 * needs two acting puppets beside the box, but shares Build and Texts with the rest.
 */
using Velmo.Engine;
using Velmo.Engine.Animation;
using Velmo.Game;
using Velmo.Tests.Engine;

namespace Velmo.Tests.Game;

public sealed class DialogueTests
{
    /// <summary>
    /// One step of the world in seconds. Waits in the tests are whole numbers of these, so 0.55 s
    /// is 33 steps, three more than a half-second fade takes.
    /// </summary>
    const float Frame = 1 / 60f;

    /// <summary>
    /// A test passes just the middle of a key: DisplayDialogue("One") finds "text/prologue/One -
    /// EN.txt". A line is a page, a tag in square brackets names the speaker, and a word in braces
    /// straight after the tag sets the mood.
    /// </summary>
    static readonly Dictionary<string, string> Texts = new()
    {
        ["text/prologue/One - EN.txt"] = "[HANA] The lantern is out.",
        ["text/prologue/Two - EN.txt"] = "[HANA] Who is there?\n[KUYOIN] Only me.",
        ["text/prologue/Three - EN.txt"] = "First.\nSecond.\nThird.",
        ["text/prologue/Both - EN.txt"] = "[HANA][KUYOIN] Together!\n[KUYOIN] Alone.",
        ["text/prologue/Gaps - EN.txt"] = "Before.\r\n\r\nAfter.\r\n",
        ["text/prologue/Moods - EN.txt"] = "[HANA]{worried} Where is he?\n[KUYOIN] {Glad}Here!\nPlain {braces} stay.\n[HANA]{sulky} Hm.",
        ["text/prologue/Talk - EN.txt"] = "[HANA]{worried} Who is there, who?\n[KUYOIN]{glad} Only me, only me.\n[HANA] Oh.",
    };

    sealed class Box
    {
        public required World World;
        public required Dialogue Dialogue;
        /// <summary>
        /// Null unless Make was asked for a level; tests that check whether the player is held need
        /// it.
        /// </summary>
        public LevelManager? Level;

        public void Run(float seconds)
        {
            // The small allowance keeps float rounding from adding a step. Sixtieths summed thirty
            // times may land just under 0.5, and without it Run(0.5f) could then take 31 steps
            // instead of 30.
            for (var t = 0f; t < seconds - 1e-4f; t += Frame) World.Step(Frame);
        }
    }

    static Box Make(bool withLevel = false)
    {
        // The scene's builder fills these two locals, and it runs during LoadSingleNow. They are
        // null until then, so the Box can be made only after the load.
        Dialogue? box = null;
        LevelManager? level = null;
        var catalog = new SceneCatalog().Add("scene", s =>
        {
            if (withLevel) level = s.Add("level").Add(new LevelManager { thisScene = SceneTypes.Forest1 });
            box = Build(s);
        });
        var world = new World(new HeadlessPlatform(), catalog, new MemoryContent(new(Texts))) { Drawing = false };
        world.Scenes.LoadSingleNow("scene");
        world.Step(Frame);
        return new Box { World = world, Dialogue = box!, Level = level };
    }

    /// <summary>The box as the HUD holds it: a group over a face, two labels, a counter and the buttons.</summary>
    internal static Dialogue Build(Scene s)
    {
        var root = s.Add("dialogueBox");
        root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        // Starts invisible, so a test sees the opening fade climb from 0 to 1.
        group.Alpha = 0;
        Node Child(Node parent, string name) => parent.Add(new Node(name));
        // The buttons hang under one node, so the box can show or hide the set with a single
        // switch, while each button keeps a switch of its own.
        var buttons = Child(root, "buttons");
        var next = Child(buttons, "next");
        var auto = Child(buttons, "auto");
        // The lines of speakers.txt stand in the same order as the entries of speakerList: Hana
        // with [HANA] first, Kuyoin with [KUYOIN] second. Keep the two in step when adding a
        // speaker, since the tests expect the tag to lead to the name.
        return root.Add(new Dialogue
        {
            cGroup = group,
            buttons = buttons,
            previousButton = Child(buttons, "previous"),
            nextButton = next,
            skipButton1 = Child(buttons, "skip"),
            skipButton2 = Child(buttons, "skipConfirm"),
            autoButton = auto,
            faceImage = Child(root, "face").Add<Image>(),
            nextBtn = Child(next, "arrow").Add<Image>(),
            nextBtnParent = next.Add<Image>(),
            automatic = [auto.Add<Image>()],
            speakerNameText = Child(root, "name").Add<Label>(),
            dialogueText = Child(root, "page").Add<Label>(),
            lineCount = Child(root, "count").Add<Label>(),
            speakerNameTexts = [new TextAsset("text/en/speakers.txt", "Hana\nKuyoin\n")],
            speakerList = new SpeakerList
            {
                speakers = [new Speaker { speakerIdentifier = "[HANA]" }, new Speaker { speakerIdentifier = "[KUYOIN]" }],
            },
        });
    }

    /// <summary>
    /// Reads the switch of the shared parent. A single button, such as the second skip button, has
    /// to be checked on its own node.
    /// </summary>
    static bool ButtonsShown(Dialogue d) => d.buttons.ActiveSelf;

    /// <summary>
    /// The checks fall at 3.4 s after opening, when the box is still active, at 3.6 s, when it is
    /// below full opacity, and at 4.05 s, when it has closed. The level is there to show that a
    /// single page leaves stopPlayer false throughout.
    /// </summary>
    [Fact]
    public void A_one_page_text_shows_no_buttons_holds_three_seconds_and_leaves_the_player_free()
    {
        var box = Make(withLevel: true);
        var d = box.Dialogue;
        d.DisplayDialogue("One");
        Assert.True(d.dialogueActive);
        Assert.Equal("The lantern is out.", d.dialogueText.Text);
        Assert.Equal("Hana", d.speakerNameText.Text);
        Assert.Equal("1/1", d.lineCount.Text);
        Assert.False(box.Level!.stopPlayer);

        box.Run(0.5f);
        Assert.Equal(1f, d.cGroup.Alpha, 3);
        Assert.False(ButtonsShown(d));
        // Page 0 is also the last page, so going forward must change nothing rather than step to a
        // page that does not exist.
        d.ContinueDialogue();
        Assert.Equal(0, d.currentLine);

        // The hold runs from the opening, alongside the fade-in.
        box.Run(2.9f);
        Assert.True(d.dialogueActive);
        box.Run(0.2f);
        Assert.True(d.cGroup.Alpha < 1);
        box.Run(0.45f);
        Assert.False(d.dialogueActive);
        Assert.Equal(0f, d.cGroup.Alpha);
        Assert.False(box.Level.stopPlayer);
    }

    /// <summary>
    /// The four lines cover the forms a mood may take. "[KUYOIN] {Glad}Here!" shows that a space
    /// before the brace, a capital and a missing space after it are accepted. Braces further into
    /// the text stay as words, and both a page without a mood and one with an unknown mood count as
    /// Calm.
    /// </summary>
    [Fact]
    public void A_page_gives_its_speaker_a_mood_in_braces_after_the_tag_and_shows_the_rest()
    {
        var d = Make().Dialogue;
        d.DisplayDialogue("Moods");
        Assert.Equal("Where is he?", d.dialogueText.Text);
        Assert.Equal([Mood.Worried, Mood.Glad, Mood.Calm, Mood.Calm], d.moods);
        Assert.Equal(["Where is he?", "Here!", "Plain {braces} stay.", "Hm."], d.dialogueLines);
        // The check reports an unknown word; the box still shows the page without it.
        Assert.Null(PageMood.Read("{sulky} Hm.").Mood);
        // Enum.TryParse accepts digits as a value, so a reader built on it would have to turn
        // numbers away itself; this pins that a number is not a mood.
        Assert.Null(PageMood.Read("{3} Hm.").Mood);
    }

    /// <summary>
    /// With more than one page the player is held from the call itself, but the buttons wait for
    /// the fade-in to end, hence the check before and after 0.55 s.
    /// </summary>
    [Fact]
    public void A_two_page_text_holds_the_player_shows_buttons_and_closes_three_seconds_after_the_last_page()
    {
        var box = Make(withLevel: true);
        var d = box.Dialogue;
        d.DisplayDialogue("Two");
        Assert.True(box.Level!.stopPlayer);
        Assert.False(ButtonsShown(d));
        box.Run(0.55f);
        Assert.True(ButtonsShown(d));
        Assert.True(d.cursorActive);
        Assert.Equal("1/2", d.lineCount.Text);
        Assert.False(d.previousButton.ActiveSelf);

        // Going back on the first page is ignored, so the index cannot drop below 0.
        d.BackToPreviousLine();
        Assert.Equal(0, d.currentLine);

        // Reaching the last page hides the buttons at once and starts the closing hold. At 3.1 s
        // the box is still up and the player held; by 3.6 s the hold and the half-second fade are
        // both over, and the player is released.
        d.ContinueDialogue();
        Assert.Equal("2/2", d.lineCount.Text);
        Assert.Equal("Only me.", d.dialogueText.Text);
        Assert.Equal("Kuyoin", d.speakerNameText.Text);
        Assert.False(ButtonsShown(d));
        box.Run(3.1f);
        Assert.True(d.dialogueActive);
        Assert.True(box.Level.stopPlayer);
        box.Run(0.5f);
        Assert.False(d.dialogueActive);
        Assert.False(box.Level.stopPlayer);
    }

    [Fact]
    public void Forward_walks_the_pages_back_returns_and_the_back_button_shows_only_past_the_first()
    {
        var box = Make();
        var d = box.Dialogue;
        d.DisplayDialogue("Three");
        box.Run(0.55f);
        d.ContinueDialogue();
        Assert.Equal(1, d.currentLine);
        Assert.True(d.previousButton.ActiveSelf);
        d.BackToPreviousLine();
        Assert.Equal(0, d.currentLine);
        Assert.False(d.previousButton.ActiveSelf);

        // In automatic mode a call to ContinueDialogue still turns the page, but the back button
        // stays hidden even on page 1, and the next button turns red and no longer catches taps.
        d.AutoDialogue();
        d.ContinueDialogue();
        Assert.Equal(1, d.currentLine);
        Assert.False(d.previousButton.ActiveSelf);
        Assert.False(d.nextBtnParent.RaycastTarget);
        Assert.Equal(d.colorRed.R, d.nextBtn.Colour.R);
    }

    /// <summary>
    /// PreSkip swaps the first skip button for the confirming one, and without a second press the
    /// swap is undone, here within 3.6 s. After SkipDialogue the buttons go at once, while the box
    /// stays active until its fade ends between 0.45 and 0.55 s.
    /// </summary>
    [Fact]
    public void Skip_takes_two_presses_and_fades_out_at_once()
    {
        var box = Make();
        var d = box.Dialogue;
        d.DisplayDialogue("Three");
        box.Run(0.55f);
        d.PreSkip();
        Assert.True(d.skipButton2.ActiveSelf);
        Assert.False(d.skipButton1.ActiveSelf);
        box.Run(3.6f);
        Assert.False(d.skipButton2.ActiveSelf);
        Assert.True(d.skipButton1.ActiveSelf);

        d.PreSkip();
        d.SkipDialogue();
        Assert.False(ButtonsShown(d));
        box.Run(0.45f);
        Assert.True(d.dialogueActive);
        box.Run(0.1f);
        Assert.False(d.dialogueActive);
    }

    /// <summary>
    /// With TimeScale at 0 the fade-in still finishes and brings up the buttons, so a fade must not
    /// depend on scaled time. Page turns and the closing hold do depend on it: five paused seconds
    /// in automatic mode leave page 0 in place.
    /// </summary>
    [Fact]
    public void While_paused_the_fades_run_but_the_hold_and_automatic_advance_wait_for_time()
    {
        var box = Make();
        var d = box.Dialogue;
        box.World.Clock.TimeScale = 0;
        d.DisplayDialogue("Three");
        box.Run(0.55f);
        Assert.Equal(1f, d.cGroup.Alpha, 3);
        Assert.True(ButtonsShown(d));

        d.AutoDialogue();
        box.Run(5f);
        Assert.Equal(0, d.currentLine);

        // The second call switches automatic mode off again. Two steps forward then reach page 2,
        // the last, where the hold would start to count; ten paused seconds do not use it up, and
        // 3.6 s of running time cover the hold and the fade.
        d.AutoDialogue();
        d.ContinueDialogue();
        d.ContinueDialogue();
        box.Run(10f);
        Assert.True(d.dialogueActive);
        box.World.Clock.TimeScale = 1;
        box.Run(3.6f);
        Assert.False(d.dialogueActive);
    }

    /// <summary>
    /// Page 1 of 0 to 2 is the second to last. The turn comes between 0.95 and 1.05 s after
    /// automatic mode is switched on; the last page then needs 3 s of hold and half a second of
    /// fade, so the final run ends only a few frames after the close. Automatic mode must be off by
    /// then, or it would carry over into the next text.
    /// </summary>
    [Fact]
    public void Automatic_mode_at_the_second_to_last_page_turns_after_one_second_then_closes_and_switches_off()
    {
        var box = Make();
        var d = box.Dialogue;
        d.DisplayDialogue("Three");
        box.Run(0.55f);
        d.ContinueDialogue();
        d.AutoDialogue();
        box.Run(0.95f);
        Assert.Equal(1, d.currentLine);
        box.Run(0.1f);
        Assert.Equal(2, d.currentLine);
        Assert.False(ButtonsShown(d));
        box.Run(3.5f);
        Assert.False(d.dialogueActive);
        Assert.False(d.auto);
    }

    /// <summary>
    /// Kuyoin comes after Hana both in the line and in speakerList. Both tags must go from the
    /// page, not just the one that gave the name.
    /// </summary>
    [Fact]
    public void A_line_with_two_speakers_tags_names_the_later_speaker_and_loses_both_tags()
    {
        var box = Make();
        var d = box.Dialogue;
        d.DisplayDialogue("Both");
        Assert.Equal("Together!", d.dialogueText.Text);
        Assert.Equal("Kuyoin", d.speakerNameText.Text);
    }

    /// <summary>
    /// "Before.\r\n\r\nAfter.\r\n" gives three pages: the blank line in the middle counts, the line
    /// end at the close adds no fourth, and no carriage return is left in the text. With no tag the
    /// name is empty and the face is switched off.
    /// </summary>
    [Fact]
    public void Empty_lines_are_pages_and_an_editors_line_endings_add_none()
    {
        var box = Make();
        var d = box.Dialogue;
        d.DisplayDialogue("Gaps");
        Assert.Equal(["Before.", "", "After."], d.dialogueLines);
        Assert.Equal("", d.speakerNameText.Text);
        Assert.False(d.faceImage.Node.ActiveSelf);
    }

    /// <summary>
    /// The second text arrives at 0.2 s, while the first is still fading in. The next 0.6 s run
    /// past the moment when that first fade would have ended and shown the buttons for three pages,
    /// so a leftover of it would be caught here.
    /// </summary>
    [Fact]
    public void A_one_page_text_that_replaces_a_longer_one_while_it_fades_in_never_shows_buttons_or_reads_past_its_page()
    {
        var box = Make();
        var d = box.Dialogue;
        d.DisplayDialogue("Three");
        box.Run(0.2f);
        d.DisplayDialogue("One");
        box.Run(0.6f);
        Assert.False(ButtonsShown(d));
        Assert.False(d.cursorActive);
        d.ContinueDialogue();
        Assert.Equal(0, d.currentLine);
        Assert.Equal("The lantern is out.", d.dialogueText.Text);
        box.Run(3.5f);
        Assert.False(d.dialogueActive);
    }

    /// <summary>
    /// A three-page text is opened first so that there is a held player and a set of buttons to
    /// undo. The missing key must undo both within the call, and the five seconds after it show
    /// that no timer of the earlier text brings the box back.
    /// </summary>
    [Fact]
    public void A_missing_text_does_not_leave_the_box_active_even_over_an_open_one()
    {
        var box = Make(withLevel: true);
        var d = box.Dialogue;
        d.DisplayDialogue("Three");
        box.Run(0.55f);
        d.DisplayDialogue("NoSuchKey");
        Assert.False(d.dialogueActive);
        Assert.False(ButtonsShown(d));
        Assert.False(box.Level!.stopPlayer);
        box.Run(5f);
        Assert.False(d.dialogueActive);
    }

    [Fact]
    public void Each_page_shows_its_mood_on_the_speakers_portrait_and_face_and_only_the_speakers_mouth_moves_until_the_page_is_said()
    {
        // Hana and Kuyoin on stage as two stick figures whose faces act, each with a portrait in every mood.
        static Portrait Faces(string who) => new([.. Moods.All.Select(m => new Sprite($"pictures/{Moods.Portrait("portraits/" + who, m)}.webp", default, default))]);
        Dialogue? box = null;
        Puppet? hana = null, kuyoin = null;
        var catalog = new SceneCatalog().Add("scene", s =>
        {
            hana = Puppet.Create(s.Add("hana"), "talker-hana", s.World.Assets);
            kuyoin = Puppet.Create(s.Add("kuyoin"), "talker-kuyoin", s.World.Assets);
            box = Build(s);
            // Each entry pairs the name of a costume with the portraits that belong to it, and the
            // names must match those the puppets were created with above.
            box.speakerList!.speakers[0].wears = [("talker-hana", Faces("hana"))];
            box.speakerList.speakers[1].wears = [("talker-kuyoin", Faces("kuyoin"))];
        });
        // The costumes are served from the same memory as the texts, since Puppet.Create looks
        // them up by name while the scene is being built.
        var content = Stick.Content([.. Texts.Select(t => (t.Key, t.Value)), ("cast/costumes/talker-hana.yaml", Stick.Talker("hana")), ("cast/costumes/talker-kuyoin.yaml", Stick.Talker("kuyoin"))]);
        var world = new World(new HeadlessPlatform(), catalog, content) { Drawing = false };
        world.Scenes.LoadSingleNow("scene");
        var d = box!;
        d.DisplayDialogue("Talk");

        // How often each mouth is open over a second, and what it rests on.
        (int Hana, int Kuyoin) Open(float seconds)
        {
            var (h, k) = (0, 0);
            for (var t = 0f; t < seconds; t += Frame)
            {
                world.Step(Frame);
                if (hana!.Slot("mouth").EndsWith("-open", StringComparison.Ordinal)) h++;
                if (kuyoin!.Slot("mouth").EndsWith("-open", StringComparison.Ordinal)) k++;
            }
            return (h, k);
        }

        Assert.Equal("pictures/portraits/hana.worried.webp", d.faceImage.Sprite!.Picture);
        // The listener stays calm while the speaker worries; a calm face has its eyes in "open"
        // and its mouth, at rest, in "calm".
        Assert.Equal(("worried", "open"), (hana!.Slot("eyes"), kuyoin!.Slot("eyes")));
        // About 90 frames are sampled. The bound of 10 is loose on purpose, so the rhythm of the
        // mouth can change without breaking the test, but the listener's count must be exactly 0.
        var first = Open(1.5f);
        Assert.True(first.Hana > 10 && first.Kuyoin == 0, $"open frames: Hana {first.Hana}, Kuyoin {first.Kuyoin}");
        Assert.Equal(("worried", "calm"), (hana.Slot("mouth"), kuyoin.Slot("mouth"))); // said, and resting in the mood

        // Turning the page has to give Kuyoin the new mood and put Hana back to calm in the same
        // call, before any frame is stepped.
        d.ContinueDialogue();
        Assert.Equal("pictures/portraits/kuyoin.glad.webp", d.faceImage.Sprite!.Picture);
        Assert.Equal(("open", "calm", "glad"), (hana.Slot("eyes"), hana.Slot("mouth"), kuyoin.Slot("eyes")));
        var second = Open(0.5f);
        Assert.True(second.Hana == 0 && second.Kuyoin > 5, $"open frames: Hana {second.Hana}, Kuyoin {second.Kuyoin}");

        // A page with no mood is calm; once the box has closed every face is calm and shut.
        d.ContinueDialogue();
        Assert.Equal("pictures/portraits/hana.webp", d.faceImage.Sprite!.Picture);
        Open(4.5f);
        Assert.False(d.dialogueActive);
        Assert.Equal(("calm", "calm", "open", "open"), (hana.Slot("mouth"), kuyoin.Slot("mouth"), hana.Slot("eyes"), kuyoin.Slot("eyes")));
    }
}
