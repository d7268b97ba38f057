using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The street by the cable cars' terminus.</summary>
public sealed class TWNS3_GuardianAngel : Behaviour
{
    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    public void DirectoryLeft() => ChangeScene("10_TWN(S)2_GuardianAngel");

    public void DirectoryRight()
    {
        FollowerLeaves();
        ChangeScene("10_TWN(S)4_GuardianAngel");
    }
}
