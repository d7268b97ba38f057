using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The street before the Suzunari office, at night. The office is shut until the second day's work is done.</summary>
public sealed class TWNS2_GhostOfAkane2 : CaveNights
{
    public required Node dirC;

    protected override void SetUp() => dirC.SetActive(Saved(CH02_SecondNight));
}
