namespace Velmo.Game;

/// <summary>
/// Everything the save file keeps, in the order the file holds it: the story's progress, the inventory, the
/// unlocked chapters, prop positions and the player's settings.
/// </summary>
public sealed class GameData
{
    /// <summary>Item ID to inventory slot, 0 to 6.</summary>
    public Dictionary<int, int> inventory = [];

    /// <summary>Story checkpoints reached, in the order reached.</summary>
    public List<int> checkPoints = [];

    /// <summary>Chapters the player may restart from, in the order first reached.</summary>
    public List<int> chaptersUnlocked = [];

    /// <summary>Saved x positions of movable props, by position key.</summary>
    public Dictionary<int, float> pos = [];

    public int language;
    public int currentChapter;
    public int sceneType;
    public int quality;
    public float bgmVolume;
    public float sfxVolume;
    public float sysVolume;
    public string currentSceneName = "";
    public bool hintDisplay;
    public bool tutorial1;
    public bool tutorial2;
    public bool tutorial3;
    public bool tutorial4;
    public bool tutorial5;
    public bool playedGojoInCh4;

    /// <summary>A deep copy, so that a change can be written first and taken into memory only once it is on disk.</summary>
    public GameData Clone()
    {
        var copy = (GameData)MemberwiseClone();
        copy.inventory = new(inventory);
        copy.checkPoints = [.. checkPoints];
        copy.chaptersUnlocked = [.. chaptersUnlocked];
        copy.pos = new(pos);
        return copy;
    }
}
