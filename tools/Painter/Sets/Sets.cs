namespace Velmo.Painter;

/// <summary>Every set the painter writes. A set lists its layers back to front; see Forest.cs and Shinagawa.cs.</summary>
public static partial class Sets
{
    public static IReadOnlyList<SetPlan> All =>
    [
        Forest1(), Street1("dusk"), Street1("day"), Street1("night"), .. Town(), .. Temple(),
        Forest2(), Forest3(), Forest4(),
        Hut(), .. Inn(), .. TempleRooms(), InnBackYard("night"), InnBackYard("day"), RideRoad(), IchiroOffice(), ShinagawaOffice(Palette.Interior.Name), ShinagawaOffice(Palette.Lamplit.Name), YokohamaOffice(),
        SeaCave(), Beach(), CastleRuins(), EdoForestRoad(), EdoGate(), EdoRoom1(), EdoRoom2(),
    ];

    /// <summary>Lays a strip's tiles side by side from x0 to x1 (tile pivots at their left ends).</summary>
    static SetBuilder Tiles(this SetBuilder b, string prop, float x0, float x1, float y = 0)
    {
        for (float x = x0; x < x1; x += Props.Ground.Tile) b.Put(prop, x, y);
        return b;
    }
}
