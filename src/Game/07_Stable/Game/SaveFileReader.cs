using System.Formats.Nrbf;

namespace Velmo.Game;

/// <summary>What a save file may hold, beyond its shape: the items, scenes and checkpoints the game knows.</summary>
public sealed record SaveFileRules(Func<int, bool> IsItem, Func<string, bool> IsScene, Func<int, bool> IsCheckpoint)
{
    /// <summary>Rules that know only the shape of the file; for tools that read saves of any build.</summary>
    public static readonly SaveFileRules ShapeOnly = new(_ => true, _ => true, _ => true);
}

/// <summary>
/// Reads a save file without creating any type that the file names, and trusts nothing in it: every length is
/// bounded and every field is checked before any is taken, so a damaged or foreign file changes nothing.
/// </summary>
public static class SaveFileReader
{
    /// <summary>A save of a whole playthrough is a few kilobytes; anything far larger is not ours.</summary>
    public const int MaxFileBytes = 256 * 1024;

    public const int Slots = 7;
    const int MaxCheckpoints = 1024;
    const int MaxPositions = 256;
    const int MaxSceneNameLength = 128;
    const int Chapters = 6;

    /// <summary>The state the file holds, or the reason it cannot be taken.</summary>
    public static (GameData? Data, string? Problem) Read(byte[] bytes, SaveFileRules rules)
    {
        if (bytes.Length > MaxFileBytes) return (null, $"the file is {bytes.Length} bytes, more than a save can be");
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream) is not ClassRecord root || root.TypeName.FullName != SaveFileFormat.RecordName)
                return (null, "the file does not hold the game's record");
            var data = Take(root);
            var problem = Check(data, rules);
            return problem is null ? (data, null) : (null, problem);
        }
        // The decoder has many ways to say a file is not what it claims (a length run negative is an IOException);
        // every one of them is a refused file, never a crash at start.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, $"the file cannot be read ({e.Message})");
        }
    }

    static GameData Take(ClassRecord r)
    {
        foreach (var member in SaveFileFormat.Members)
            if (!r.HasMember(member)) throw new FormatException($"the record has no '{member}'");
        return new GameData
        {
            inventory = IntMap(r.GetClassRecord("inventory"), Slots, static v => v is int i ? i : throw new FormatException("a slot is not a whole number")),
            checkPoints = IntList(r.GetClassRecord("checkPoints"), MaxCheckpoints),
            chaptersUnlocked = IntList(r.GetClassRecord("chaptersUnlocked"), Chapters),
            pos = IntMap(r.GetClassRecord("pos"), MaxPositions, static v => v is float f ? f : throw new FormatException("a position is not a number")),
            language = r.GetInt32("language"),
            currentChapter = r.GetInt32("currentChapter"),
            sceneType = r.GetInt32("sceneType"),
            quality = r.GetInt32("quality"),
            bgmVolume = r.GetSingle("bgmVolume"),
            sfxVolume = r.GetSingle("sfxVolume"),
            sysVolume = r.GetSingle("sysVolume"),
            currentSceneName = r.GetString("currentSceneName") ?? "",
            hintDisplay = r.GetBoolean("hintDisplay"),
            tutorial1 = r.GetBoolean("tutorial1"),
            tutorial2 = r.GetBoolean("tutorial2"),
            tutorial3 = r.GetBoolean("tutorial3"),
            tutorial4 = r.GetBoolean("tutorial4"),
            tutorial5 = r.GetBoolean("tutorial5"),
            playedGojoInCh4 = r.GetBoolean("playedGojoInCh4"),
        };
    }

    static List<int> IntList(ClassRecord? list, int max)
    {
        if (list is null) throw new FormatException("a list is missing");
        var size = list.GetInt32("_size");
        if (list.GetArrayRecord("_items") is not SZArrayRecord<int> items) throw new FormatException("a list holds no whole numbers");
        if (size < 0 || size > max || size > items.Length) throw new FormatException($"a list claims {size} entries");
        return [.. items.GetArray().AsSpan(0, size)];
    }

    static Dictionary<int, T> IntMap<T>(ClassRecord? map, int max, Func<object?, T> value)
    {
        if (map is null) throw new FormatException("a map is missing");
        var result = new Dictionary<int, T>();
        // An empty map is written without its pairs, or with none.
        if (!map.HasMember("KeyValuePairs") || map.GetArrayRecord("KeyValuePairs") is not { } record) return result;
        if (record is not SZArrayRecord<SerializationRecord> pairs) throw new FormatException("a map's pairs are not a list");
        if (pairs.Length > max) throw new FormatException("a map has too many entries");
        foreach (var entry in pairs.GetArray())
        {
            if (entry is not ClassRecord pair) throw new FormatException("a map entry is not a pair");
            var key = pair.GetInt32("key");
            if (!result.TryAdd(key, value(pair.GetRawValue("value")))) throw new FormatException($"a map holds {key} twice");
        }
        return result;
    }

    /// <summary>Null when every field holds a value the game can stand on; else what is wrong.</summary>
    static string? Check(GameData d, SaveFileRules rules)
    {
        if (d.language is not (0 or 1)) return $"language {d.language} is not 0 or 1";
        if (d.currentChapter is < 0 or >= Chapters) return $"chapter {d.currentChapter} does not exist";
        if (d.quality is < 0 or > 2) return $"quality {d.quality} is not 0 to 2";
        foreach (var (name, v) in new[] { ("music", d.bgmVolume), ("effects", d.sfxVolume), ("interface", d.sysVolume) })
            if (!float.IsFinite(v) || v < 0 || v > 1) return $"the {name} volume {v} is not 0 to 1";
        foreach (var c in d.chaptersUnlocked)
            if (c is < 0 or >= Chapters) return $"unlocked chapter {c} does not exist";
        if (d.chaptersUnlocked.Distinct().Count() != d.chaptersUnlocked.Count) return "a chapter is unlocked twice";
        if (d.inventory.Values.Distinct().Count() != d.inventory.Count) return "two items share a slot";
        foreach (var (item, slot) in d.inventory)
        {
            if (slot is < 0 or >= Slots) return $"item {item} is in slot {slot}, which does not exist";
            if (!rules.IsItem(item)) return $"item {item} does not exist";
        }
        foreach (var cp in d.checkPoints)
            if (!rules.IsCheckpoint(cp)) return $"checkpoint {cp} does not exist";
        if (d.checkPoints.Distinct().Count() != d.checkPoints.Count) return "a checkpoint is saved twice";
        foreach (var p in d.pos.Values)
            if (!float.IsFinite(p)) return "a saved position is not a number";
        if (d.currentSceneName.Length > MaxSceneNameLength) return "the scene name is too long";
        if (d.currentSceneName.Length > 0 && !rules.IsScene(d.currentSceneName)) return $"scene \"{d.currentSceneName}\" does not exist";
        return null;
    }
}
