using System.Numerics;
using Velmo.Engine;

namespace Velmo.Tests.Engine;

public class TextLayoutTests
{
    /// <summary>Every character one size wide, so that a box width counts characters.</summary>
    sealed class EvenMetrics : IFontMetrics
    {
        public float Advance(char c, float size) => size;
        public float LineHeight(float size) => size * 1.5f;
        public float Ascent(float size) => size;
        public bool HasGlyph(char c) => true;
    }

    static string[] Lines(string text, int widthInCharacters, TextBox? box = null) =>
        [.. TextLayout.Lay(text, "f", new EvenMetrics(), 10, box ?? new TextBox(widthInCharacters * 10, 100)).Lines.Select(l => l.Text)];

    [Theory]
    // A run of kana with no phrase boundary the rules can see breaks between any two characters, but:
    [InlineData("あいうえお。かきく", 5, "あいうえ|お。かきく")] // no line starts with a full stop
    [InlineData("あいうえ、お", 4, "あいう|え、お")]
    [InlineData("あいうえ！お", 4, "あいう|え！お")]
    [InlineData("あいうえ」お", 4, "あいう|え」お")] // nor with a closing bracket
    [InlineData("あいうえっかき", 4, "あいう|えっかき")] // nor with a small kana
    [InlineData("あいうエァかき", 4, "あいう|エァかき")]
    [InlineData("あいうコーヒー", 4, "あいう|コーヒー")] // nor with a long-vowel mark
    [InlineData("あいう人々か", 4, "あいう|人々か")] // nor with an iteration mark
    [InlineData("あいう「かき」", 4, "あいう|「かき」")] // no line ends with an opening bracket
    [InlineData("あいう（かき）", 4, "あいう|（かき）")]
    [InlineData("あいうえ……", 5, "あいう|え……")] // an ellipsis of two characters stays together, and on what it follows
    [InlineData("これはHelloです", 6, "これは|Helloで|す")] // a Latin word inside Japanese stays whole
    [InlineData("あいうえ,お", 4, "あいう|え,お")] // ASCII punctuation obeys the same rules
    [InlineData("あいう(かき", 4, "あいう|(かき")]
    [InlineData("the quick brown fox", 10, "the quick|brown fox")] // English breaks at spaces
    [InlineData("a well-known one", 8, "a well-|known|one")] // and after a hyphen inside a word
    [InlineData("wait ! now", 5, "wait|! now")] // a space then "!" is no place to break either
    [InlineData("abcdefghij", 4, "abcd|efgh|ij")] // a word wider than the box breaks where it overflows
    [InlineData("abcd.", 4, "abc|d.")] // ...but not so that the next line starts with a full stop
    [InlineData("ab\ncd\r\n\nef", 10, "ab|cd||ef")] // explicit breaks always break, blank lines kept
    [InlineData("go   on", 2, "go|on")] // spaces hang at the end of a line and never start one
    [InlineData("say the words and go", 17, "say the words|and go")] // a last word alone is given company
    public void Lines_break_where_the_rules_allow(string text, int width, string expected) =>
        Assert.Equal(expected, string.Join("|", Lines(text, width)));

    [Theory]
    [InlineData("今日は一緒に神社へ行きましょう", 8, "今日は一緒に|神社へ|行きましょう")] // never 一|緒 nor 神|社
    [InlineData("手紙を書きました", 5, "手紙を|書きました")] // the okurigana stays with its kanji
    [InlineData("石を取り出した", 5, "石を|取り出した")] // and a compound verb is one word
    [InlineData("マリエさんが来た", 6, "マリエさんが|来た")] // particles and さん join the word before
    [InlineData("おばあさんとコーヒーを飲む", 8, "おばあさんと|コーヒーを飲む")] // a katakana word stays whole
    [InlineData("これはお茶です", 4, "これは|お茶です")] // an honorific prefix goes with its word
    [InlineData("あなた様の犬です", 6, "あなた様の|犬です")] // and a suffix such as 様 with the word before
    [InlineData("「はい」と言った", 5, "「はい」と|言った")] // a particle after a quotation belongs to it
    [InlineData("森……でも違う", 4, "森……|でも違う")] // a pause ends a phrase and starts none
    [InlineData("眺めるのはもうおしまい", 7, "眺めるのは|もうおしまい")] // a common kana word after a particle
    [InlineData("はい！　では", 3, "はい！|では")] // the full-width space between sentences hangs like a space
    [InlineData("山の上の家に住む犬", 8, "山の上の|家に住む犬")] // a last line of one character is evened out
    [InlineData("どうしたんだい、その声……", 10, "どうしたんだい、|その声……")] // and one of three
    [InlineData("ありがとう\u200Bございます", 6, "ありがとう|ございます")] // a zero-width space allows a break
    [InlineData("道もあの襖も", 4, "道も|あの襖も")] // a modifier such as あの goes with its noun
    [InlineData("ねこの家です", 4, "ねこの|家です")] // but not the の that ends a word written in kana
    [InlineData("これは\u2060お茶です", 4, "これはお|茶です")] // a word joiner forbids a break
    public void Japanese_breaks_between_phrases(string text, int width, string expected) =>
        Assert.Equal(expected, string.Join("|", Lines(text, width)));

    [Fact]
    public void A_line_that_has_to_break_inside_a_word_says_so()
    {
        var lines = TextLayout.Lay("今日は一緒に神社へ\nありがとうございました", "f", new EvenMetrics(), 10, new TextBox(60, 100)).Lines;
        Assert.Equal([("今日は一緒に", false), ("神社へ", false), ("ありがとうご", true), ("ざいました", false)], lines.Select(l => (l.Text, l.EndsInWord)));
    }

    [Fact]
    public void Without_wrapping_only_explicit_breaks_end_a_line() =>
        Assert.Equal(["the quick brown fox", "jumps"], Lines("the quick brown fox\njumps", 3, new TextBox(30, 100, Wrap: false)));

    [Fact]
    public void Glyphs_sit_on_baselines_aligned_in_the_box_and_spaces_are_not_drawn()
    {
        var block = TextLayout.Lay("ab cd\nefg", "f", new EvenMetrics(), 10,
            new TextBox(100, 100, Align: HorizontalAlign.Centre, VerticalAlign: VerticalAlign.Bottom, LineSpacing: 2));

        // Two lines 30 apart (line height 15 times spacing 2); the block is 30 + 15 high and sits on the box's bottom.
        Assert.Equal(45, block.Height);
        var top = 100 - 45;
        Assert.Equal([(25f, top + 10f, 50f), (35f, top + 40f, 30f)], block.Lines.Select(l => (l.X, l.Baseline, l.Width)));
        Assert.Equal("abcdefg", block.Run.Text);
        Assert.Equal(
            [new(25, top + 10), new(35, top + 10), new(55, top + 10), new(65, top + 10), new(35, top + 40), new(45, top + 40), new(55, top + 40)],
            block.Run.Positions);
        Assert.Equal(("f", 10f), (block.Run.Font, block.Run.Size));
    }

    [Fact]
    public void An_english_paragraph_in_the_shipped_lettering_fills_each_line_with_whole_words()
    {
        var font = TextFontTests.Shipped("KleeOne-Regular.ttf");
        const string paragraph = "Hana lifted the receiver with both hands, as if it might bite. The voice at the other end " +
            "was thin and far away, and it asked for Leo by name, which nobody in the inn had ever heard it do before.";
        const float width = 700, size = 40;
        var words = paragraph.Split(' ');

        var lines = TextLayout.Lay(paragraph, "fonts/KleeOne-Regular.ttf", font, size, new TextBox(width, 1000)).Lines;

        Assert.True(lines.Count >= 4, $"{lines.Count} lines");
        Assert.Equal(words, lines.SelectMany(l => l.Text.Split(' ')));
        float Measure(string s) => s.Sum(c => font.Advance(c, size));
        for (var i = 0; i < lines.Count; i++)
        {
            Assert.True(lines[i].Width <= width, $"line {i} is {lines[i].Width} wide");
            Assert.Equal(Measure(lines[i].Text), lines[i].Width, 3);
            if (i + 1 < lines.Count)
            {
                var next = lines[i + 1].Text.Split(' ')[0];
                Assert.True(Measure(lines[i].Text + " " + next) > width, $"\"{next}\" would have fitted on line {i}");
            }
        }
    }
}
