/*
 * Turns the YAML files under records/ into the typed objects the game works with. The instance
 * properties parse a file when first asked and keep the result, while the static readers behind
 * them hold no state; the awaited scenes are read afresh at each call. A reader checks a node's
 * shape through Mapping, Sequence or Scalar, switches on its keys and validates an entry only
 * after its last key, since YAML keys may come in any order. The first mistake throws a
 * ContentException, so a caller gets a complete record or none.
 */
using System.Reflection;
using Velmo.Engine;
using Velmo.Engine.Animation;
using YamlDotNet.RepresentationModel;

namespace Velmo.Game;

/// <summary>
/// The game's data records, read once a run from content/records and shared by every scene that names them: the
/// scene names and web addresses, the speakers and the items. A mistake in a record names its file and line.
/// </summary>
public sealed class Records : EngineSystem
{
    public const string StringValuesPath = "records/string-values.yaml";
    public const string SpeakersPath = "records/speakers.yaml";
    public const string ItemsPath = "records/items.yaml";
    public const string AwaitedScenesPath = "records/scenes-awaited.yaml";

    /// <summary>
    /// Null until first asked for. A reader that throws leaves its field null, so the next access
    /// parses the file again; after a success the same objects are handed to every caller, and a
    /// change made to one of them is seen by all.
    /// </summary>
    StringValues? stringValues;
    SpeakerList? speakers;
    ItemList? items;

    IContentSource Content => World.Assets.Content;

    public StringValues StringValues => stringValues ??= ReadStringValues(Content);
    public SpeakerList Speakers => speakers ??= ReadSpeakers(Content, World.Pictures);
    public ItemList Items => items ??= ReadItems(Content, World.Pictures);

    /// <summary>Scene names as lists or single names, web addresses as text; every field must be given.</summary>
    public static StringValues ReadStringValues(IContentSource content)
    {
        var map = Mapping(YamlText.Load(content, StringValuesPath), StringValuesPath, "a mapping of the record's fields");
        var record = new StringValues();
        // The YAML keys are the public field names of StringValues, matched exactly and with case.
        // Renaming a field therefore renames its key, and a field added there becomes required in
        // the file. A field that is not a string is filled with a string array, so another type
        // would fail in SetValue.
        var fields = typeof(StringValues).GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name);
        var given = new HashSet<string>();
        foreach (var (keyNode, value) in map.Children)
        {
            var key = Scalar(keyNode, StringValuesPath);
            if (!fields.TryGetValue(key, out var field)) throw Problem(StringValuesPath, keyNode, $"unknown field '{key}'");
            given.Add(key);
            if (field.FieldType == typeof(string)) field.SetValue(record, Scalar(value, StringValuesPath));
            else
            {
                var list = value as YamlSequenceNode ?? throw Problem(StringValuesPath, value, $"{key} is a list of six scene names");
                var names = list.Children.Select(c => Scalar(c, StringValuesPath)).ToArray();
                if (names.Length != 6) throw Problem(StringValuesPath, value, $"{key} names a scene for each of the six chapters, not {names.Length}");
                field.SetValue(record, names);
            }
        }
        // Only the first missing field is reported, without a line, as there is no node to point
        // at. A key with an empty value counts as given and stores empty text.
        if (fields.Keys.FirstOrDefault(f => !given.Contains(f)) is { } missing)
            throw new ContentException(StringValuesPath, $"{missing} is not given");
        return record;
    }

    /// <summary>
    /// The scenes of a chapter being written that its built scenes already lead to, one name a line; an empty list
    /// or no file is none. A way to one of them takes the player back to the title, as the end of the story does.
    /// </summary>
    public static IReadOnlyList<string> ReadAwaitedScenes(IContentSource content)
    {
        if (!content.Exists(AwaitedScenesPath)) return [];
        // A mapping passes only when it has no entries, and then means no scenes; one with keys,
        // or a bare name outside a list, is refused.
        return YamlText.Load(content, AwaitedScenesPath) switch
        {
            YamlSequenceNode list => [.. list.Children.Select(n => Scalar(n, AwaitedScenesPath))],
            YamlMappingNode { Children.Count: 0 } => [],
            var other => throw Problem(AwaitedScenesPath, other, "a list of scene names"),
        };
    }

    /// <summary>
    /// <c>- { tag: "[HANA]", wears: hana, looks: [...] }</c>, one entry a speaker in the order of the names texts. A
    /// speaker is played in the costumes it <c>wears</c> (one, or a list to look for in order), each with the portrait
    /// of its name; <c>face</c> gives the one shown while none of them is on stage when it is not the first's.
    /// </summary>
    public static SpeakerList ReadSpeakers(IContentSource content, PictureSidecars pictures)
    {
        var list = Sequence(YamlText.Load(content, SpeakersPath), SpeakersPath, "a list of speakers");
        // One Portrait for each picture name, shared by the speakers and looks that use it, so its
        // mood pictures are looked up once. It is stored only after they have all been found.
        var portraits = new Dictionary<string, Portrait>(StringComparer.Ordinal);
        var speakers = new List<Speaker>();
        foreach (var entry in list.Children)
        {
            var map = Mapping(entry, SpeakersPath, "a speaker like { tag: \"[HANA]\", wears: hana }");
            var speaker = new Speaker();
            // Held back until the entry is read through: ReadLooks checks each look against
            // speaker.wears, and looks may stand before wears in the file.
            YamlNode? looks = null;
            foreach (var (keyNode, value) in map.Children)
            {
                switch (Scalar(keyNode, SpeakersPath))
                {
                    case "tag": speaker.speakerIdentifier = Scalar(value, SpeakersPath); break;
                    case "face": speaker.speakerFace = Face(value); break;
                    case "wears":
                        // A single costume is treated as a list of one. The costume name doubles
                        // as the portrait name under portraits/, so hana brings portraits/hana,
                        // whereas face is taken as the full picture name. The order is kept,
                        // because the first costume supplies the default face.
                        var costumes = value is YamlSequenceNode many ? many.Children : [value];
                        speaker.wears = [.. costumes.Select(c => (Costume(content, c), Face(c, "portraits/" + Scalar(c, SpeakersPath))))];
                        break;
                    case "looks": looks = value; break;
                    case var other: throw Problem(SpeakersPath, keyNode, $"unknown key '{other}'; a speaker has tag, wears, face and looks");
                }
            }
            // These checks wait for the last key. An empty tag or an empty wears list is refused
            // just as a missing key is, which is what makes wears[0] below valid.
            if (speaker.speakerIdentifier.Length == 0) throw Problem(SpeakersPath, entry, "a speaker needs its tag");
            if (speaker.wears.Length == 0) throw Problem(SpeakersPath, entry, $"{speaker.speakerIdentifier} needs the costumes it wears");
            if (speakers.Any(s => s.speakerIdentifier == speaker.speakerIdentifier))
                throw Problem(SpeakersPath, entry, $"the tag {speaker.speakerIdentifier} is taken");
            speaker.speakerFace ??= speaker.wears[0].Face;
            if (looks is not null) speaker.looks = ReadLooks(content, speaker, looks, Face);
            speakers.Add(speaker);
        }
        return new SpeakerList { speakers = [.. speakers] };

        // With no name given, the node's own text is the name; otherwise the node serves only to
        // place an error. The pictures follow the order of Moods.All, so a portrait's positions
        // are those of that list.
        Portrait Face(YamlNode at, string? name = null)
        {
            name ??= Scalar(at, SpeakersPath);
            if (!portraits.TryGetValue(name, out var face))
                portraits[name] = face = new Portrait([.. Moods.All.Select(m => Picture(pictures, at, SpeakersPath, Moods.Portrait(name, m)))]);
            return face;
        }
    }

    /// <summary>
    /// Looks only whether the costume's file exists and does not read it, so a misspelt name is
    /// reported with its line here.
    /// </summary>
    static string Costume(IContentSource content, YamlNode at)
    {
        var name = Scalar(at, SpeakersPath);
        return content.Exists(AnimationContent.CostumePath(name)) ? name : throw Problem(SpeakersPath, at, $"there is no costume '{name}'");
    }

    /// <summary>
    /// <c>looks: [{ wears: vorarur-rags, head: shaven, face: portraits/vorarur-shaven }]</c>: one of the speaker's
    /// costumes, the pieces of it that must be worn (any key but wears and face names a slot), and the face then.
    /// </summary>
    static SpeakerLook[] ReadLooks(IContentSource content, Speaker speaker, YamlNode value, Func<YamlNode, string?, Portrait> face)
    {
        var list = Sequence(value, SpeakersPath, "a list of looks like [{ wears: hana, mask: on, face: portraits/hana-masked }]");
        var looks = new List<SpeakerLook>();
        foreach (var entry in list.Children)
        {
            var map = Mapping(entry, SpeakersPath, "a look like { wears: hana, mask: on, face: portraits/hana-masked }");
            var look = new SpeakerLook();
            var pieces = new List<(string, string)>();
            foreach (var (keyNode, v) in map.Children)
            {
                switch (Scalar(keyNode, SpeakersPath))
                {
                    case "wears":
                        look.costume = Costume(content, v);
                        if (!speaker.wears.Any(w => w.Costume == look.costume))
                            throw Problem(SpeakersPath, v, $"{speaker.speakerIdentifier} does not wear '{look.costume}'");
                        break;
                    case "face": look.face = face(v, null); break;
                    case var slot: pieces.Add((slot, Scalar(v, SpeakersPath))); break;
                }
            }
            if (look.costume.Length == 0 || look.face is null) throw Problem(SpeakersPath, entry, "a look needs wears and face");
            look.pieces = [.. pieces];
            looks.Add(look);
        }
        return [.. looks];
    }

    /// <summary>
    /// <c>- { id: 2, picture: items/sword, combine: [{ with: 1, makes: [3] }] }</c>, in the order of their IDs,
    /// which are also their lines in the item-name texts.
    /// </summary>
    public static ItemList ReadItems(IContentSource content, PictureSidecars pictures)
    {
        var list = Sequence(YamlText.Load(content, ItemsPath), ItemsPath, "a list of items");
        var items = new List<Item>();
        // Combinations whose names are still unresolved. An item may combine with or make one
        // listed further down, so the names are looked up only when the list is complete; the
        // nodes are kept so that an unknown name can still be reported at its line.
        var pending = new List<(Combine Combine, YamlNode With, YamlSequenceNode Makes)>();
        foreach (var entry in list.Children)
        {
            var map = Mapping(entry, ItemsPath, "an item like { id: 2, name: sword, picture: items/sword }");
            // An entry without an id keeps -1, which never equals items.Count, so the order check
            // below refuses it.
            var item = new Item { itemID = -1 };
            foreach (var (keyNode, value) in map.Children)
            {
                switch (Scalar(keyNode, ItemsPath))
                {
                    case "id": item.itemID = Number(value); break;
                    case "name": item.name = Scalar(value, ItemsPath); break;
                    case "picture": item.itemSprite = Picture(pictures, value, ItemsPath); break;
                    case "combine":
                        var combinations = value as YamlSequenceNode ?? throw Problem(ItemsPath, value, "combine is a list like [{ with: blade, makes: [sword] }]");
                        foreach (var c in combinations.Children)
                        {
                            var cmap = Mapping(c, ItemsPath, "a combination like { with: blade, makes: [sword] }");
                            var combine = new Combine { requiredItemID = -1 };
                            YamlNode? with = null;
                            YamlSequenceNode? makes = null;
                            foreach (var (ck, cv) in cmap.Children)
                            {
                                switch (Scalar(ck, ItemsPath))
                                {
                                    case "with": with = cv; break;
                                    case "makes": makes = cv as YamlSequenceNode ?? throw Problem(ItemsPath, cv, "makes is a list of items by name"); break;
                                    case var other: throw Problem(ItemsPath, ck, $"unknown key '{other}'; a combination has with and makes");
                                }
                            }
                            if (with is null || makes is null) throw Problem(ItemsPath, c, "a combination needs with and makes");
                            // The item and the pending list share this one object, so filling it
                            // in the second pass completes the item's combination too.
                            item.combinables.Add(combine);
                            pending.Add((combine, with, makes));
                        }
                        break;
                    case var other: throw Problem(ItemsPath, keyNode, $"unknown key '{other}'; an item has id, name, picture and combine");
                }
            }
            // Keeps each ID equal to its index, which ItemList.Has relies on. The count is taken
            // before the item is added: with two items read, the next must have id 2, so gaps,
            // repeats and negative numbers all fail here.
            if (item.itemID != items.Count) throw Problem(ItemsPath, entry, $"the items are listed by ID from 0: this one should be {items.Count}");
            if (item.name.Length == 0) throw Problem(ItemsPath, entry, "an item needs a name, which scenes and scripts call it by");
            // Names must be unique because lookups go by name and would find only the first.
            if (items.Any(i => i.name == item.name)) throw Problem(ItemsPath, entry, $"two items are named {item.name}");
            items.Add(item);
        }
        var itemList = new ItemList { Items = items };
        // With blade at ID 1 and sword at ID 2, { with: blade, makes: [sword] } gives
        // requiredItemID 1 and the sword's own Item object in newItems, not a copy. An empty makes
        // list leaves newItems empty.
        foreach (var (combine, with, makes) in pending)
        {
            combine.requiredItemID = Named(with).itemID;
            foreach (var made in makes.Children) combine.newItems.Add(Named(made));
        }
        return itemList;

        Item Named(YamlNode v) => itemList.Named(Scalar(v, ItemsPath)) ?? throw Problem(ItemsPath, v, $"there is no item named {Scalar(v, ItemsPath)}");

        int Number(YamlNode v) =>
            int.TryParse(Scalar(v, ItemsPath), out var n) ? n : throw Problem(ItemsPath, v, $"expected a whole number, found '{Scalar(v, ItemsPath)}'");
    }

    /// <summary>
    /// A ContentException from the picture lookup is thrown anew with its message kept, so that the
    /// error points to the record line naming the picture. Other exceptions pass through unchanged.
    /// </summary>
    static Sprite Picture(PictureSidecars pictures, YamlNode value, string path, string? name = null)
    {
        name ??= Scalar(value, path);
        try
        {
            return pictures.Get(name);
        }
        catch (ContentException e)
        {
            throw Problem(path, value, $"picture '{name}': {e.Message}");
        }
    }

    /// <summary>
    /// A scalar without a value reads as empty text rather than null, which lets the readers test
    /// required texts by length alone.
    /// </summary>
    static string Scalar(YamlNode node, string path) =>
        node is YamlScalarNode s ? s.Value ?? "" : throw Problem(path, node, "expected a single value");

    static YamlMappingNode Mapping(YamlNode node, string path, string expected) =>
        node as YamlMappingNode ?? throw Problem(path, node, $"expected {expected}");

    static YamlSequenceNode Sequence(YamlNode node, string path, string expected) =>
        node as YamlSequenceNode ?? throw Problem(path, node, $"expected {expected}");

    /// <summary>
    /// The line is where the node begins, so a fault in a whole list or entry points to its first
    /// line.
    /// </summary>
    static ContentException Problem(string path, YamlNode at, string message) => new(path, message, (int)at.Start.Line);
}
