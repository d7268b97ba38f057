/*
 * Copies an installed font into a scratch content folder, loads it through Fonts by its path
 * inside that folder, and checks its measurements at several sizes, which characters it has, and
 * the error for a missing file.
 */
using Velmo.Desktop;
using Velmo.Engine;

namespace Velmo.Tests.Desktop;

public class FontTests
{
    const string KleeOne = "/usr/share/fonts/truetype/klee/KleeOne-Regular.ttf";

    public sealed class KleeFactAttribute : FactAttribute
    {
        public KleeFactAttribute()
        {
            // A non-null Skip makes xunit report the test as skipped, with this reason, instead of
            // running it.
            if (!File.Exists(KleeOne)) Skip = "the Klee One font is not installed (./test installs it)";
        }
    }

    [KleeFact]
    public void Metrics_come_from_the_font_file_and_scale_with_the_size()
    {
        var folder = Directory.CreateTempSubdirectory("velmo-fonts-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "fonts"));
            File.Copy(KleeOne, Path.Combine(folder, "fonts/klee.ttf"));
            // Declared inside the try, so it is disposed before the finally block deletes the
            // folder.
            using var fonts = new Fonts(new FolderContent(folder));
            var m = fonts.Metrics("fonts/klee.ttf");

            Assert.Equal(48f, m.Advance('あ', 48), 1); // kana are a full em wide
            Assert.True(m.Advance('W', 48) > m.Advance('i', 48));
            Assert.Equal(m.Advance('W', 20) * 3, m.Advance('W', 60), 3);
            Assert.Equal(m.LineHeight(20) * 3, m.LineHeight(60), 3);
            Assert.InRange(m.Ascent(100), 70, m.LineHeight(100));
            Assert.True(m.HasGlyph('霊'));
            Assert.False(m.HasGlyph('\uE000'));

            Assert.Throws<ContentException>(() => fonts.Metrics("fonts/missing.ttf"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
