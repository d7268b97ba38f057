/*
 * Plain fields without logic: a scene file asks for this by the record name string-values, and
 * Boot answers with the object Records holds, so a write through one reference shows through the
 * others.
 */
namespace Velmo.Game;

/// <summary>The game's scene names and web addresses, as data; nothing changes them while the game runs.</summary>
public sealed class StringValues
{
    /// <summary>
    /// Slots 0 to 5 hold null until filled, unlike the string fields below, which start empty;
    /// index 6 throws.
    /// </summary>
    public string[] chapterScene = new string[6];
    public string[] chapterFirstScene = new string[6];
    public string newEpilogueFirstScene = "";
    public string titleScreen = "";
    public string endScreen = "";
    public string panelCanvasManager = "";
    public string panelHint = "";
    public string panelPause = "";
    public string panelProgress = "";
    public string panelSettings = "";
    public string panelHowToPlay = "";
    public string panelMap = "";
    public string panelCredits = "";
    public string transFadeIn = "";
    public string transFadeOut = "";
    public string websiteURL = "";
    public string privacyURL = "";
    public string facebookURL = "";
    public string twitterURL = "";
    public string instagramURL = "";
    public string youtubeURL = "";
}
