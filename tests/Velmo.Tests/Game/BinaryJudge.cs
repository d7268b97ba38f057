/*
 * Reads and writes save files with BinaryFormatter, so that the game's own save code can be
 * compared with a separate implementation of the format. JudgedData holds the saved state in a
 * serializable type, and Binder swaps its name for the record name used in the file, in both
 * directions. From turns the game's GameData into that type, and Describe renders either one as
 * text, so two states can be compared as strings.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Velmo.Game;

namespace Velmo.Tests.Game;

/// <summary>The framework's own serializer, as an independent judge of the save file's format.</summary>
static class BinaryJudge
{
    /// <summary>
    /// BinaryFormatter stores fields by name and matches them by name on reading, so renaming a
    /// field or changing its type here changes what the judge writes and accepts.
    /// </summary>
    [Serializable]
    public sealed class JudgedData
    {
        public Dictionary<int, int> inventory = [];
        public List<int> checkPoints = [];
        public List<int> chaptersUnlocked = [];
        public Dictionary<int, float> pos = [];
        public int language, currentChapter, sceneType, quality;
        public float bgmVolume, sfxVolume, sysVolume;
        public string currentSceneName = "";
        public bool hintDisplay, tutorial1, tutorial2, tutorial3, tutorial4, tutorial5, playedGojoInCh4;
    }

    /// <summary>Maps the record's name in the file to the judge's own copy of the type, and back.</summary>
    sealed class Binder : SerializationBinder
    {
        /// <summary>
        /// Names other than the record's, such as those of the collections, are looked up as
        /// ordinary types by joining type and assembly name.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            typeName == SaveFileFormat.RecordName ? typeof(JudgedData) : Type.GetType($"{typeName}, {assemblyName}");

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (serializedType == typeof(JudgedData))
            {
                assemblyName = SaveFileFormat.LibraryName;
                typeName = SaveFileFormat.RecordName;
                return;
            }
            // Null for both names tells the formatter to write the type's real names, so the
            // disguise is limited to the record.
            assemblyName = null;
            typeName = null;
        }
    }

    public static JudgedData Read(byte[] bytes)
    {
#pragma warning disable SYSLIB0011
        var formatter = new BinaryFormatter { Binder = new Binder() };
        return (JudgedData)formatter.Deserialize(new MemoryStream(bytes));
#pragma warning restore SYSLIB0011
    }

    public static byte[] Write(JudgedData data)
    {
        var stream = new MemoryStream();
#pragma warning disable SYSLIB0011
        new BinaryFormatter { Binder = new Binder() }.Serialize(stream, data);
#pragma warning restore SYSLIB0011
        return stream.ToArray();
    }

    /// <summary>
    /// The collections are copied into new ones, so the result keeps its contents when the game
    /// data changes later. A field added to the save must be added here and in Describe as well, or
    /// a difference in it goes unnoticed.
    /// </summary>
    public static JudgedData From(GameData d) => new()
    {
        inventory = new(d.inventory),
        checkPoints = [.. d.checkPoints],
        chaptersUnlocked = [.. d.chaptersUnlocked],
        pos = new(d.pos),
        language = d.language,
        currentChapter = d.currentChapter,
        sceneType = d.sceneType,
        quality = d.quality,
        bgmVolume = d.bgmVolume,
        sfxVolume = d.sfxVolume,
        sysVolume = d.sysVolume,
        currentSceneName = d.currentSceneName,
        hintDisplay = d.hintDisplay,
        tutorial1 = d.tutorial1,
        tutorial2 = d.tutorial2,
        tutorial3 = d.tutorial3,
        tutorial4 = d.tutorial4,
        tutorial5 = d.tutorial5,
        playedGojoInCh4 = d.playedGojoInCh4,
    };

    /// <summary>Every field, as text, for comparing two states in one assertion.</summary>
    public static string Describe(JudgedData d) =>
        $"inv[{string.Join(",", d.inventory.Select(p => $"{p.Key}:{p.Value}"))}] cp[{string.Join(",", d.checkPoints)}] " +
        $"ch[{string.Join(",", d.chaptersUnlocked)}] pos[{string.Join(",", d.pos.Select(p => $"{p.Key}:{p.Value}"))}] " +
        $"{d.language} {d.currentChapter} {d.sceneType} {d.quality} {d.bgmVolume} {d.sfxVolume} {d.sysVolume} '{d.currentSceneName}' " +
        $"{d.hintDisplay} {d.tutorial1} {d.tutorial2} {d.tutorial3} {d.tutorial4} {d.tutorial5} {d.playedGojoInCh4}";

    /// <summary>
    /// Converting first sends both types through the same formatting. Collection entries appear in
    /// enumeration order, so equal contents in a different order give different text.
    /// </summary>
    public static string Describe(GameData d) => Describe(From(d));
}
