/*
 * Puts the player into its idle state and picks its speeds according to body, load and move type.
 * SetPlayerType runs from Awake: it looks up the variant or vehicle component and stores it, and
 * ResetPlayer later uses that stored reference. A human is animated here through CarryState, while
 * the other bodies get the call passed to their own component. After playerType or moveType
 * changes, SetPlayerType has to run again; a move type it does not list leaves both speeds as they
 * were.
 */
using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>The bodies the player may be, what it carries, and the states each walks, runs and stands in.</summary>
public sealed partial class Player
{
    public const string genericRun = "Generic_Run";
    public const string genericWalk = "Generic_Walk";
    public const string genericIdle = "Generic_Idle";
    public const string withBagWalk = "VorarurNew_WalkWithBag";
    public const string withBagRun = "VorarurNew_RunWithBag";
    public const string withBagIdle = "VorarurNew_IdleWithBag";
    public const string cloakWalk = "VorarurNew_WalkCloak";
    public const string cloakRun = "VorarurNew_RunCloak";
    public const string cloakIdle = "VorarurNew_IdleCloak";
    public const string piggybagAikoWalk = "VorarurNew_WalkPiggybackAiko";
    public const string piggybagAikoRun = "VorarurNew_RunPiggybackAiko";
    public const string piggybagAikoIdle = "VorarurNew_IdlePiggybackAiko";
    public const string aikoOnVorarurWalk = "Aiko_OnVorarurWalk";
    public const string aikoOnVorarurRun = "Aiko_OnVorarurRun";
    public const string aikoOnVorarurIdle = "Aiko_OnVorarurIdle";

    // The bag and the cloak come first; the child rides only on a back that carries neither.
    bool Piggyback => piggybagAiko && !withBag && !cloak;

    /// <summary>
    /// The order decides when several flags are set: bag and cloak together give the bag state. It
    /// must agree with Piggyback, or the child would be posed riding a body that plays another
    /// state.
    /// </summary>
    string CarryState(string bag, string cloaked, string piggyback, string plain) =>
        withBag ? bag : cloak ? cloaked : piggybagAiko ? piggyback : plain;

    /// <summary>Ends the touch walk and stands the player idle.</summary>
    public void ResetPlayer()
    {
        // Besides halting the walk, this closes the arrival test in Update, which would otherwise
        // call back here each frame and restart the fade.
        stop = true;
        speed = 0;
        switch (playerType)
        {
            case PlayerType.Human:
                walking = false;
                running = false;
                anim.CrossFade(CarryState(withBagIdle, cloakIdle, piggybagAikoIdle, genericIdle), idleFade);
                if (Piggyback) aikoAnim?.CrossFade(aikoOnVorarurIdle, idleFade);
                break;
            case PlayerType.Variant:
                // Also clears the variant's moving flag; while that is set, PlayerMove returns
                // early and no new walk would get its speed.
                player_Variant?.PlayerIdle(true);
                break;
            case PlayerType.Vehicle:
                player_Vehicle?.VehicleIdle();
                break;
        }
    }

    /// <summary>Applies the body and the carry flags, and the speeds of the move type.</summary>
    public void SetPlayerType()
    {
        switch (playerType)
        {
            case PlayerType.Human:
                // Played at once, with no earlier pose to blend from when Awake calls this.
                anim.Play(CarryState(withBagIdle, cloakIdle, piggybagAikoIdle, genericIdle));
                if (Piggyback) aikoAnim?.Play(aikoOnVorarurIdle);
                break;
            case PlayerType.Variant:
                player_Variant = Node.Get<Player_Variant>();
                player_Variant?.PlayerIdle(false);
                break;
            case PlayerType.Vehicle:
                player_Vehicle = Node.Get<Player_Vehicle>();
                player_Vehicle?.VehicleIdle();
                break;
        }
        (walkSpeed, runSpeed) = moveType switch
        {
            MoveType.Normal => (5.5f, 13f),
            MoveType.Slow => (3f, 7f),
            MoveType.Fast => (7f, 18f),
            MoveType.VerySlow => (1.5f, 5f),
            _ => (walkSpeed, runSpeed),
        };
    }
}
