/*
 * Records progress as soon as a chapter-title screen wakes. Each sealed class only hands its own
 * checkpoint to the base constructor, and the shared Awake saves it after the general one, so a
 * new chapter needs just one more such class.
 */
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>Marks on its chapter-title screen that the game, and this chapter, have begun.</summary>
public abstract class ChapterIntro(CheckPoints started) : Behaviour
{
    protected override void Awake()
    {
        // With no game manager there is nowhere to save, so nothing is marked.
        if (GameManager.gameManager is not { } game) return;
        game.SaveCheckPoint(CheckPoints.GameHasStarted);
        game.SaveCheckPoint(started);
    }
}

public sealed class Intro_Prologue() : ChapterIntro(CheckPoints.PRO_PrologueStarted);

public sealed class Intro_Chapter1() : ChapterIntro(CheckPoints.CH01_Chapter1Started);

public sealed class Intro_Chapter2() : ChapterIntro(CheckPoints.CH02_Chapter2Started);

public sealed class Intro_Chapter3() : ChapterIntro(CheckPoints.CH03_Chapter3Started);

public sealed class Intro_Chapter4() : ChapterIntro(CheckPoints.CH04_Chapter4Started);

public sealed class Intro_Epilogue() : ChapterIntro(CheckPoints.END_EpilogueStarted);
