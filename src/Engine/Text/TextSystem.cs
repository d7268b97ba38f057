namespace Velmo.Engine;

/// <summary>
/// Where labels get their font metrics. By default they are read from the font files in the content, so that text
/// breaks into the same lines with and without a window; a host may put its own measurer in their place.
/// </summary>
public sealed class TextSystem : EngineSystem
{
    bool readerAdded;

    /// <summary>Metrics by font path; null reads them from the font file with the world's assets.</summary>
    public Func<string, IFontMetrics>? Metrics { get; set; }

    public IFontMetrics MetricsOf(string font)
    {
        if (Metrics is not null) return Metrics(font);
        if (!readerAdded)
        {
            World.Assets.AddReader((_, stream) => FontFileMetrics.Read(stream));
            readerAdded = true;
        }
        // The game has a few fonts and every scene letters with them: read once a run, they are never freed.
        return World.Assets.Load<FontFileMetrics>(font, World.Scenes.RunLong);
    }
}
