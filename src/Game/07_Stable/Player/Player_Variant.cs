using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>The player in another body: swimming, crawling, on a horse, or a dog. It sets the speed; the player moves.</summary>
public sealed class Player_Variant : Behaviour
{
    public enum VariantType { Swim = 0, Crawl = 1, Horse = 2, Dog = 3 }

    public const string swim = "Generic_Swim";
    public const string swimIdle = "Generic_SwimIdle";
    public const string crawl = "Generic_Crawl";
    public const string crawlIdle = "Generic_CrawlIdle";
    public const string horseRun = "Horse_Run";
    public const string horseIdle = "Horse_Idle";
    public const string dogRun = "Dog_Run";
    public const string dogIdle = "Dog_Idle";
    public const string vorarurOnHorse = "Vorarur_OnHorse";
    public const string vorarurOnHorseIdle = "Vorarur_OnHorseIdle";
    public const string vorarurOnHorseCloak = "VorarurNew_OnHorseCloak";
    public const string vorarurOnHorseIdleCloak = "VorarurNew_OnHorseIdleCloak";

    public VariantType variantType;
    public float swimSpeed = 6f;
    public float crawlSpeed = 2f;
    public float horseSpeed = 27f;
    public float dogSpeed = 26f;
    public bool fast;
    public bool slow;
    public bool horseVorarur;
    public bool horseVorarurCloak;

    /// <summary>The horse's gait under the player: the gallop, or a gentler one for a first lesson in the saddle.</summary>
    public string horseGait = horseRun;

    /// <summary>Plays the horse's gallop on the scene's first ambient loop while it runs.</summary>
    public bool gallopSound;

    public Animator? vorarurAnim;
    public bool moving;

    const float fade = 0.25f;

    Player Body => Node.Get<Player>()!;

    protected override void Awake()
    {
        if (slow) (swimSpeed, crawlSpeed, horseSpeed, dogSpeed) = (4.5f, 2f, 25f, 20f);
        if (fast) (swimSpeed, crawlSpeed, horseSpeed, dogSpeed) = (8.5f, 4f, 35f, 34f);
    }

    /// <summary>Sets off at the body's own speed; a tap while under way only changes the goal.</summary>
    public void PlayerMove()
    {
        if (moving) return;
        moving = true;
        var body = Body;
        switch (variantType)
        {
            case VariantType.Swim:
                body.speed = swimSpeed;
                body.anim.CrossFade(swim, fade);
                break;
            case VariantType.Crawl:
                body.speed = crawlSpeed;
                body.anim.CrossFade(crawl, fade);
                break;
            case VariantType.Dog:
                body.speed = dogSpeed;
                body.anim.CrossFade(dogRun, fade);
                break;
            case VariantType.Horse:
                body.speed = horseSpeed;
                body.anim.CrossFade(horseGait, fade);
                if (horseVorarur) vorarurAnim?.CrossFade(vorarurOnHorse, fade);
                else if (horseVorarurCloak) vorarurAnim?.CrossFade(vorarurOnHorseCloak, fade);
                if (gallopSound) AudioManager.audioManager?.PlayLoop(0);
                break;
        }
        // The stride matched to the pace, so a hoof or a paw that is down keeps still on the ground.
        body.anim.Pace(body.speed);
    }

    /// <summary>Stands the body idle, cross-faded or at once; a horse's gallop stops dead.</summary>
    public void PlayerIdle(bool crossfade)
    {
        moving = false;
        var body = Body;
        var state = variantType switch
        {
            VariantType.Swim => swimIdle,
            VariantType.Crawl => crawlIdle,
            VariantType.Dog => dogIdle,
            _ => horseIdle,
        };
        Play(body.anim, state, crossfade);
        if (variantType != VariantType.Horse) return;
        if (horseVorarur && vorarurAnim is not null) Play(vorarurAnim, vorarurOnHorseIdle, crossfade);
        else if (horseVorarurCloak && vorarurAnim is not null) Play(vorarurAnim, vorarurOnHorseIdleCloak, crossfade);
        if (gallopSound) AudioManager.audioManager?.StopLoopNoFade(0);
    }

    static void Play(Animator animator, string state, bool crossfade)
    {
        if (crossfade) animator.CrossFade(state, fade);
        else animator.Play(state);
    }
}
