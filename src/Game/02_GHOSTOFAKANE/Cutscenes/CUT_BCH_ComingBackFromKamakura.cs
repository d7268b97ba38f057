namespace Velmo.Game;

/// <summary>Beaten in the cave, Hana and Kuyoin ride home along the beach at night, the horses at a walk.</summary>
public sealed class CUT_BCH_ComingBackFromKamakura : Ride;
