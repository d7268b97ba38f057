using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// An office's desk telephone while someone has its earpiece. This node is the desk with its hook empty and the cord up
/// to the caller's hand, shown in place of the set's own desk (<see cref="onHook"/>) from <see cref="Lift"/> to
/// <see cref="PutBack"/>. Where Vorarur stands at it, its sorting group puts it in front of his reaching arm or
/// behind him, and his pick-up clip cues it (<c>ChangePhoneG</c>, <c>DisablePhone</c>) once <see cref="Answer"/> has
/// made it the clip's listener; a ringing telephone falls silent as the earpiece lifts.
/// </summary>
public sealed class DeskTelephone : Behaviour
{
    /// <summary>The set's telephone desk, its earpiece on the hook.</summary>
    public required Node onHook;

    /// <summary>The bell, a loop of the scene's <c>audio:</c>, and the fade group of its rings, when this telephone rings.</summary>
    public string? bell, rings;

    bool ringing;

    /// <summary>Vorarur's pick-up and hang-up cue this telephone.</summary>
    public void Answer() => Hero.anim.EventReceiver = Node;

    public void Ring()
    {
        ringing = true;
        if (bell is not null) StartLoop(bell);
        if (rings is not null) FadeIn(rings, 0.2f);
    }

    /// <summary>The earpiece off its hook; a ringing bell stops at once.</summary>
    public void Lift()
    {
        onHook.SetActive(false);
        Node.SetActive(true);
        if (!ringing) return;
        ringing = false;
        if (bell is not null && AudioManager.audioManager is { } audio) audio.StopLoopNoFade(audio.LoopOf(bell));
        if (rings is not null) FadeOut(rings, 0.2f);
    }

    /// <summary>The earpiece back on its hook.</summary>
    public void PutBack()
    {
        Node.SetActive(false);
        onHook.SetActive(true);
    }

    /// <summary>
    /// The pick-up's cues: 1 brings the desk in front of his reaching arm, 0 puts it behind him once the earpiece is at
    /// his ear; any other id does nothing.
    /// </summary>
    public void ChangePhoneG(int id)
    {
        if (id is 0 or 1) InFront(id == 1);
    }

    /// <summary>The pick-up's cue as the earpiece leaves the hook.</summary>
    public void DisablePhone() => Lift();

    /// <summary>Where a game continued in the middle of a call finds him: the earpiece at his ear, the desk behind him.</summary>
    public void InHand()
    {
        Lift();
        InFront(false);
    }

    /// <summary>Vorarur lowers the earpiece to its hook and stands back from the desk.</summary>
    public IEnumerable<Wait> HangUp()
    {
        Hero.Play("Vorarur_OFFS_UsePhoneToIdle");
        InFront(false);
        yield return Halves(2);
        PutBack();
    }

    /// <summary>From the telephone to the room.</summary>
    public static void TurnAway() => Hero.Pose("Generic_Flip", Hero.trans.Position.X, Left);

    void InFront(bool inFront)
    {
        if (Node.Get<SortingGroup>() is { } group) group.SortingLayer = inFront ? SortingLayers.Default : SortingLayers.Background;
    }
}
