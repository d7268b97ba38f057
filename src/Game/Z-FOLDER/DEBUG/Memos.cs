using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The palette notes of a test scene, kept where the painters look.</summary>
public sealed class Memos : Behaviour
{
    public Colour themeColor, daySky, eveningSky, nightSky;
}
