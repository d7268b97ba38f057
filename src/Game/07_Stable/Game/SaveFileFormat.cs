/*
 * Turns a GameData into the bytes that SaveFileStore puts on disk and SaveFileReader later
 * decodes, laying down each record by hand through a BinaryWriter. Write makes a fresh Writer per
 * call; its Game method emits the header, the library and the root record, then the bodies of the
 * four collections and the end mark. The root holds only references to those collections, so each
 * id from Reference must reach the Map or List call that writes its body. Names, kinds and values
 * match by position alone.
 */
using System.Text;

namespace Velmo.Game;

/// <summary>
/// Writes the save file as one stream of the binary object serialization format that the game has always used
/// (header, library, the record with its nineteen members, then its four collections as the framework's own
/// dictionary and list records), so that files written by earlier builds and by this one read the same.
/// </summary>
public static class SaveFileFormat
{
    /// <summary>
    /// SaveFileReader compares the root's type name with this text, so a change here makes it
    /// refuse existing saves.
    /// </summary>
    public const string RecordName = "GameManager+GameData";
    public const string LibraryName = "Velmo.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Framework type names go into the file as text. Only the type arguments name their assembly;
    /// the outer names omit it because a system class record implies the core library.
    /// </summary>
    const string Core = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    const string Int32Name = "System.Int32, " + Core;
    const string SingleName = "System.Single, " + Core;
    internal const string IntIntMap = "System.Collections.Generic.Dictionary`2[[" + Int32Name + "],[" + Int32Name + "]]";
    internal const string IntFloatMap = "System.Collections.Generic.Dictionary`2[[" + Int32Name + "],[" + SingleName + "]]";
    internal const string IntList = "System.Collections.Generic.List`1[[" + Int32Name + "]]";
    const string IntComparer = "System.Collections.Generic.GenericEqualityComparer`1[[" + Int32Name + "]]";
    const string IntIntPair = "System.Collections.Generic.KeyValuePair`2[[" + Int32Name + "],[" + Int32Name + "]]";
    const string IntFloatPair = "System.Collections.Generic.KeyValuePair`2[[" + Int32Name + "],[" + SingleName + "]]";

    /// <summary>The member names of the record, in the order they are written.</summary>
    public static readonly IReadOnlyList<string> Members =
    [
        "inventory", "checkPoints", "chaptersUnlocked", "pos", "language", "currentChapter", "sceneType", "quality",
        "bgmVolume", "sfxVolume", "sysVolume", "currentSceneName", "hintDisplay", "tutorial1", "tutorial2",
        "tutorial3", "tutorial4", "tutorial5", "playedGojoInCh4",
    ];

    // Record types of the format.
    const byte Header = 0, ClassWithId = 1, SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5;
    const byte ObjectString = 6, BinaryArray = 7, MemberReference = 9, ObjectNull = 10, MessageEnd = 11;
    const byte Library = 12, ArraySinglePrimitive = 15;

    // Member and primitive type codes.
    const byte TypePrimitive = 0, TypeString = 1, TypeSystemClass = 3, TypePrimitiveArray = 7;
    const byte PrimBoolean = 1, PrimInt32 = 8, PrimSingle = 11;

    const int RootId = 1, LibraryId = 2;

    public static byte[] Write(GameData data)
    {
        // The inner using block disposes the writer, and so flushes it, before the bytes are
        // taken; leaveOpen keeps the stream usable after that.
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            new Writer(w).Game(data);
        return stream.ToArray();
    }

    /// <summary>Writes records and hands out object IDs in the order objects are written.</summary>
    sealed class Writer(BinaryWriter w)
    {
        /// <summary>
        /// Ids 1 and 2 belong to the root and its library, so the collections referenced by the
        /// root get 3 to 6.
        /// </summary>
        int nextId = 3;
        /// <summary>
        /// Pairs are value types and count downwards from -1, apart from the positive object ids.
        /// The counter runs on across both maps: two inventory pairs take -1 and -2, so the first
        /// position takes -3.
        /// </summary>
        int valueId = -1;

        public void Game(GameData d)
        {
            // The constant's type picks the Write overload: record marks and type codes are bytes,
            // ids and counts are four-byte ints. Widening a mark would shift everything after it.
            w.Write(Header);
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(Library);
            w.Write(LibraryId);
            w.Write(LibraryName);

            w.Write(ClassWithMembersAndTypes);
            w.Write(RootId);
            w.Write(RecordName);
            w.Write(Members.Count);
            foreach (var m in Members) w.Write(m);
            // One kind per name in Members, in the same order: 4 collections, 7 numbers, 1 string,
            // 7 booleans, 19 in all. A new member needs its name, kind, type detail and value at
            // matching places.
            byte[] kinds = [TypeSystemClass, TypeSystemClass, TypeSystemClass, TypeSystemClass,
                TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive,
                TypeString, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive, TypePrimitive];
            w.Write(kinds);
            // Type details follow for the kinds that need one: a class name per collection, then a
            // code per primitive. The string has none, so the three float codes run straight on to
            // the booleans.
            w.Write(IntIntMap);
            w.Write(IntList);
            w.Write(IntList);
            w.Write(IntFloatMap);
            w.Write([PrimInt32, PrimInt32, PrimInt32, PrimInt32, PrimSingle, PrimSingle, PrimSingle]);
            w.Write([PrimBoolean, PrimBoolean, PrimBoolean, PrimBoolean, PrimBoolean, PrimBoolean, PrimBoolean]);
            w.Write(LibraryId);

            // These references stand as the values of the first four members; declarators run left
            // to right, so the ids follow the order of Members.
            int inventoryId = Reference(), checkPointsId = Reference(), chaptersId = Reference(), posId = Reference();
            // Primitive values carry no tag, so each field's own type must agree with the code
            // declared above, or a reader loses its place.
            w.Write(d.language);
            w.Write(d.currentChapter);
            w.Write(d.sceneType);
            w.Write(d.quality);
            w.Write(d.bgmVolume);
            w.Write(d.sfxVolume);
            w.Write(d.sysVolume);
            // A null name is a bare null record and uses up no id; SaveFileReader turns it into an
            // empty string.
            if (d.currentSceneName is null) w.Write(ObjectNull);
            else
            {
                w.Write(ObjectString);
                w.Write(nextId++);
                w.Write(d.currentSceneName);
            }
            w.Write(d.hintDisplay);
            w.Write(d.tutorial1);
            w.Write(d.tutorial2);
            w.Write(d.tutorial3);
            w.Write(d.tutorial4);
            w.Write(d.tutorial5);
            w.Write(d.playedGojoInCh4);

            Map(inventoryId, IntIntMap, IntIntPair, PrimInt32, d.inventory.Select(p => (p.Key, (object)p.Value)).ToList());
            List(checkPointsId, d.checkPoints);
            List(chaptersId, d.chaptersUnlocked);
            Map(posId, IntFloatMap, IntFloatPair, PrimSingle, d.pos.Select(p => (p.Key, (object)p.Value)).ToList());
            w.Write(MessageEnd);
        }

        int Reference()
        {
            var id = nextId++;
            w.Write(MemberReference);
            w.Write(id);
            return id;
        }

        /// <summary>
        /// Writes a dictionary's four members, then its comparer, then its pairs. Values arrive
        /// boxed so that one method serves both int and float maps; valueType must match what the
        /// boxes hold.
        /// </summary>
        void Map(int id, string mapName, string pairName, byte valueType, List<(int Key, object Value)> pairs)
        {
            w.Write(SystemClassWithMembersAndTypes);
            w.Write(id);
            w.Write(mapName);
            w.Write(4);
            w.Write("Version");
            w.Write("Comparer");
            w.Write("HashSize");
            w.Write("KeyValuePairs");
            w.Write([TypePrimitive, TypeSystemClass, TypePrimitive, TypeSystemClass]);
            w.Write(PrimInt32);
            w.Write(IntComparer);
            w.Write(PrimInt32);
            w.Write(pairName + "[]");

            w.Write(pairs.Count);
            var comparerId = Reference();
            w.Write(HashSize(pairs.Count));
            // An empty map has a null here and no array record. The 0 returned by Null is never
            // written, because the method returns before the pairs.
            var pairsId = pairs.Count > 0 ? Reference() : Null();

            w.Write(SystemClassWithMembersAndTypes);
            w.Write(comparerId);
            w.Write(IntComparer);
            // The comparer has no members, so its record ends with this count.
            w.Write(0);

            if (pairs.Count == 0) return;
            w.Write(BinaryArray);
            w.Write(pairsId);
            w.Write((byte)0); // a single-dimensional array
            w.Write(1);
            w.Write(pairs.Count);
            w.Write(TypeSystemClass);
            w.Write(pairName);
            var pairMetadata = 0;
            foreach (var (key, value) in pairs)
            {
                var pairId = valueId--;
                // The first pair spells out names and types, and later ones only point to its id.
                // Zero can mean "none yet" because pair ids are negative. Each map starts anew,
                // since the pair types differ.
                if (pairMetadata == 0)
                {
                    pairMetadata = pairId;
                    w.Write(SystemClassWithMembersAndTypes);
                    w.Write(pairId);
                    w.Write(pairName);
                    w.Write(2);
                    w.Write("key");
                    w.Write("value");
                    w.Write([TypePrimitive, TypePrimitive]);
                    w.Write(PrimInt32);
                    w.Write(valueType);
                }
                else
                {
                    w.Write(ClassWithId);
                    w.Write(pairId);
                    w.Write(pairMetadata);
                }
                w.Write(key);
                if (value is float f) w.Write(f);
                else w.Write((int)value);
            }
        }

        int Null()
        {
            w.Write(ObjectNull);
            return 0;
        }

        /// <summary>
        /// Writes the list's three members, then its backing array at exact length. An empty list
        /// still gets an array of length 0, because SaveFileReader refuses a list without one.
        /// </summary>
        void List(int id, List<int> items)
        {
            w.Write(SystemClassWithMembersAndTypes);
            w.Write(id);
            w.Write(IntList);
            w.Write(3);
            w.Write("_items");
            w.Write("_size");
            w.Write("_version");
            w.Write([TypePrimitiveArray, TypePrimitive, TypePrimitive]);
            w.Write(PrimInt32);
            w.Write(PrimInt32);
            w.Write(PrimInt32);
            var itemsId = Reference();
            // The size, then the version, which simply repeats the count. SaveFileReader refuses a
            // size greater than the array's length.
            w.Write(items.Count);
            w.Write(items.Count);

            w.Write(ArraySinglePrimitive);
            w.Write(itemsId);
            w.Write(items.Count);
            w.Write(PrimInt32);
            foreach (var item in items) w.Write(item);
        }
    }

    // The bucket count a dictionary of that many entries would have: the first of the usual primes that holds it.
    static int HashSize(int count)
    {
        if (count == 0) return 0;
        // Must stay in ascending order, as the first match wins: 3 entries give 3, and 4 give 7.
        ReadOnlySpan<int> primes = [3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103];
        foreach (var p in primes)
            if (p >= count) return p;
        // Beyond 1103 the result is merely odd, not necessarily prime: 1104 gives 1105.
        return count | 1;
    }
}
