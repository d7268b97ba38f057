using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The street past the astrologer's house. Every time Vorarur comes this way he reminds himself where he is going.</summary>
public sealed class TWNS7_GuardianAngel : Behaviour
{
    protected override void OnEnable() => Exits.Subscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void OnDisable() => Exits.Unsubscribe(left: DirectoryLeft, right: DirectoryRight);

    protected override void Start() => Show("_BLK_GoToSeiraikan");

    public void DirectoryLeft() => ChangeScene("10_TWN(S)6_GuardianAngel");

    public void DirectoryRight()
    {
        FollowerLeaves();
        ChangeScene("10_TWN(S)8_GuardianAngel2");
    }
}
