using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The temple gate at the top of the stair. Both ways lead back down to the street.</summary>
public sealed class TMP1_GuardianAngel : Behaviour
{
    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    public void DirectoryLeft()
    {
        FollowerLeaves();
        ChangeScene("10_TWN(S)6_GuardianAngel");
    }

    public void DirectoryRight() => ChangeScene("10_TWN(S)6_GuardianAngel");
}
