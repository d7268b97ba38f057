/*
 * Checks the save format from both sides: SaveFileFormat writes it, SaveFileReader reads it, and
 * BinaryJudge compares each with the framework's serializer. The named sample states feed the
 * comparisons in both directions. The remaining tests damage the bytes or single fields of one
 * valid state, and expect the reader to return either data or a problem without throwing.
 */
using Velmo.Game;

namespace Velmo.Tests.Game;

public class SaveFileTests
{
    /// <summary>
    /// Items run from 0 to 59, checkpoints from 0 to 600 with both ends included, and a scene name
    /// must start with one of two prefixes.
    /// </summary>
    static readonly SaveFileRules Rules = new(item => item is >= 0 and < 60, scene => scene.StartsWith("00_") || scene.StartsWith("CUT_"), cp => cp is >= 0 and <= 600);

    /// <summary>
    /// Each name must have an arm in State, except "full", which is the default arm; a misspelt
    /// name would quietly give the full state.
    /// </summary>
    public static TheoryData<string> States => ["new game", "first run", "mid chapter", "full"];

    /// <summary>
    /// The inventory maps an item to its slot, so "mid chapter" has item 2 in slot 0 and item 7 in
    /// slot 3. The full state puts items 40 to 46 in slots 6 down to 0, filling all seven, and its
    /// scene name goes beyond ASCII.
    /// </summary>
    static GameData State(string name) => name switch
    {
        "new game" => new GameData(),
        "first run" => new GameData
        {
            checkPoints = [600],
            chaptersUnlocked = [0],
            bgmVolume = 0.5f,
            sfxVolume = 0.5f,
            sysVolume = 0.5f,
            quality = 2,
            hintDisplay = true,
            currentSceneName = "00_Chapter0",
        },
        "mid chapter" => new GameData
        {
            inventory = { [2] = 0, [7] = 3 },
            checkPoints = [600, 14, 17, 1, 3],
            chaptersUnlocked = [0, 1],
            pos = { [200] = -3.25f },
            language = 1,
            currentChapter = 1,
            sceneType = 12,
            quality = 1,
            bgmVolume = 0.25f,
            sfxVolume = 1f,
            sysVolume = 0f,
            currentSceneName = "CUT_Hana&KuyoinLeave1",
            hintDisplay = true,
            tutorial2 = true,
            tutorial4 = true,
        },
        _ => new GameData
        {
            inventory = Enumerable.Range(0, 7).ToDictionary(i => 40 + i, i => 6 - i),
            checkPoints = [.. Enumerable.Range(1, 300)],
            chaptersUnlocked = [0, 1, 2, 3, 4, 5],
            pos = Enumerable.Range(200, 6).ToDictionary(i => i, i => i * 0.5f),
            language = 1,
            currentChapter = 5,
            sceneType = 101,
            quality = 0,
            bgmVolume = 1,
            sfxVolume = 1,
            sysVolume = 1,
            currentSceneName = "00_林の中",
            hintDisplay = false,
            tutorial1 = true,
            tutorial2 = true,
            tutorial3 = true,
            tutorial4 = true,
            tutorial5 = true,
            playedGojoInCh4 = true,
        },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Our_file_is_read_by_the_framework_serializer_field_for_field(string state)
    {
        var data = State(state);
        // Our bytes are read by the other implementation, so a mistake shared by our writer and
        // reader cannot hide.
        var judged = BinaryJudge.Read(SaveFileFormat.Write(data));
        Assert.Equal(BinaryJudge.Describe(data), BinaryJudge.Describe(judged));
    }

    [Theory]
    [MemberData(nameof(States))]
    public void A_file_written_by_the_framework_serializer_is_read_by_ours(string state)
    {
        var data = State(state);
        // ShapeOnly leaves out the limits set in Rules, so this judges the format and not the
        // game's values.
        var (read, problem) = SaveFileReader.Read(BinaryJudge.Write(BinaryJudge.From(data)), SaveFileRules.ShapeOnly);
        Assert.Null(problem);
        Assert.Equal(BinaryJudge.Describe(data), BinaryJudge.Describe(read!));
    }

    [Fact]
    public void A_file_cut_short_at_any_length_or_with_any_byte_flipped_or_a_length_gone_negative_is_refused_without_a_fault()
    {
        var bytes = SaveFileFormat.Write(State("mid chapter"));
        for (var length = 0; length < bytes.Length; length++)
        {
            // Every proper prefix, from no bytes up to one byte short, has to be refused with a
            // reason.
            var (data, problem) = SaveFileReader.Read(bytes[..length], Rules);
            Assert.True(data is null && problem is not null, $"cut at {length}");
        }
        for (var i = 0; i < bytes.Length; i++)
        {
            var flipped = (byte[])bytes.Clone();
            // Inverts all eight bits, so 0x01 becomes 0xfe.
            flipped[i] ^= 0xff;
            var (data, problem) = SaveFileReader.Read(flipped, Rules);
            // A flipped byte may still give a valid file, for instance within a number, so either
            // outcome passes. Exactly one of data and problem must be set, and an exception fails
            // the test.
            Assert.True((data is null) != (problem is null), $"flip at {i}");
        }
        // Four bytes that each say "more follows" make a length prefix run past 32 bits, negative or huge.
        for (var i = 0; i + 4 <= bytes.Length; i++)
        {
            var overrun = (byte[])bytes.Clone();
            overrun.AsSpan(i, 4).Fill(0x80);
            var (data, problem) = SaveFileReader.Read(overrun, Rules);
            Assert.True((data is null) != (problem is null), $"length overrun at {i}");
        }
    }

    [Theory]
    [InlineData("language", "language 2")]
    [InlineData("chapter", "chapter 6")]
    [InlineData("quality", "quality 3")]
    [InlineData("volume", "music volume")]
    [InlineData("nan", "effects volume")]
    [InlineData("slot", "slot 7")]
    [InlineData("shared slot", "share a slot")]
    [InlineData("item", "item 99")]
    [InlineData("scene", "scene \"10_Nowhere\"")]
    [InlineData("checkpoint", "checkpoint 9999")]
    [InlineData("unlocked", "unlocked chapter 9")]
    public void A_field_out_of_range_refuses_the_whole_file(string fault, string reason)
    {
        // Starts from a state that is valid under Rules, so the one field changed below is the
        // only possible cause of the refusal.
        var d = State("mid chapter");
        switch (fault)
        {
            case "language": d.language = 2; break;
            case "chapter": d.currentChapter = 6; break;
            case "quality": d.quality = 3; break;
            case "volume": d.bgmVolume = 1.5f; break;
            // NaN compares false with everything, so a check that only asks whether the volume is
            // below 0 or above 1 would let it through.
            case "nan": d.sfxVolume = float.NaN; break;
            // Slots run from 0 to 6, so 7 is the first one out of range.
            case "slot": d.inventory[9] = 7; break;
            // Item 2 already holds slot 0 in this state, so each value is in range and only the
            // pair is wrong.
            case "shared slot": d.inventory[9] = 0; break;
            case "item": d.inventory[99] = 5; break;
            case "scene": d.currentSceneName = "10_Nowhere"; break;
            case "checkpoint": d.checkPoints.Add(9999); break;
            case "unlocked": d.chaptersUnlocked.Add(9); break;
        }
        // The writer has to put the bad value into the file as it is, since the refusal is
        // expected from the reader.
        var (data, problem) = SaveFileReader.Read(SaveFileFormat.Write(d), Rules);
        Assert.Null(data);
        Assert.Contains(reason, problem);
    }
}
