/*
 * Follows text from markup and line breaking through font lookup and localisation to the vertices
 * that a label builds. Some tests show a label on the Stage, mostly through Say, which also runs a
 * frame; others drive TextBlock, Fonts or Localisation directly. Those last two hold static state,
 * so a test that changes it restores or resets it before asserting, and a failure does not spill
 * into later tests. Where an error is expected, TakeErrors collects it before Stage.Dispose would
 * fail the test.
 */
namespace Velkaris.Widgets.Tests;

public sealed class TextTests : Stage
{
    /// <summary>
    /// The first case is valid markup and loses its tags. In the others the brackets stay: an
    /// unknown name, a name with spaces, a "[-]" with no colour open, five digits, and a tag that
    /// is never closed.
    /// </summary>
    [Theory]
    [InlineData("[FF5A47FF]a[gold]b[-]c[-]", "abc")]
    [InlineData("[Frigate] [ Aegis ]", "[Frigate] [ Aegis ]")]
    [InlineData("a[-][12345]b[FF00", "a[-][12345]b[FF00")]
    [InlineData("[", "[")]
    public void Malformed_markup_is_plain_text(string text, string shown) => Assert.Equal(shown, Say(text, "").PlainText);

    /// <summary>
    /// The last text is a single word with no place to break, so only shrinking can fit it. The
    /// lower bounds catch a text that shrinks far more than the box of 150 by 40 demands.
    /// </summary>
    [Theory]
    [InlineData("The fleet holds the line at the edge of the nebula")]
    [InlineData("舰队在星云的边缘坚守防线，等待增援。")]
    [InlineData("Superuberlongunbreakableword")]
    public void Text_wraps_and_shrinks_into_its_box(string text)
    {
        var label = Say(text, "w150 h40");
        Assert.InRange(label.PrintedSize.X, 75, 150);
        Assert.InRange(label.PrintedSize.Y, 10, 41);
    }

    [Theory]
    [InlineData("Boosts the fleet. ", "35\u00A0energy")]
    [InlineData("在数秒内强化本舰或整支舰队。", "35\u00A0能量")]
    [InlineData("На несколько секунд усиливает флот. ", "Энергия:\u00A035")]
    public void A_no_break_space_keeps_a_number_with_its_unit_on_one_line(string sentence, string amount)
    {
        TextBlock Wrapped(string text, float width)
        {
            var block = new TextBlock();
            block.Read(text, markup: false, bold: false, capitals: false);
            block.Wrap(18, width);
            return block;
        }

        // Wide enough for the sentence and the amount's first word only: the whole amount goes to the next line.
        var narrow = Wrapped(sentence + amount[..amount.IndexOf('\u00A0', StringComparison.Ordinal)], float.MaxValue).Width + 1;
        // The second text has a forced line break where the first is expected to wrap. Equal
        // widths show that it did: had "35" stayed behind on the first line, that line would be
        // wider than the sentence alone.
        var (wrapped, broken) = (Wrapped(sentence + amount, narrow), Wrapped(sentence.TrimEnd() + "\n" + amount, narrow));
        Assert.Equal((2, broken.Width), (wrapped.LineCount, wrapped.Width));
    }

    [Theory]
    [InlineData("Jäger  ·  Große\u00A0Reserven  ·  Leicht\u00A0bewaffnet")]
    [InlineData("Jäger\u00A0\u00A0·  Große\u00A0Reserven\u00A0\u00A0·  Leicht\u00A0bewaffnet")]
    [InlineData("Jäger  ·\u00A0\u00A0Große\u00A0Reserven  ·\u00A0\u00A0Leicht\u00A0bewaffnet")]
    [InlineData("Chapter 2  ·  3 / 5 cleared")]
    [InlineData("战斗机  ·  储备充足  ·  轻武装")]
    public void A_list_wraps_between_its_entries_and_drops_the_separator_there(string list)
    {
        // Leaves out spaces and separators, which wrapping may drop, so that comparing the rest
        // shows that no other character is lost, repeated or moved.
        static string Words(string text) => string.Concat(text.Where(letter => letter is not (' ' or '\u00A0' or '·')));

        var block = new TextBlock();
        block.Read(list, markup: false, bold: false, capitals: false);
        // Unlimited width gives the length of the list on one line. The loop starts there and
        // narrows by 2, so the breaks are tried one after another as each comes into reach.
        block.Wrap(18, float.MaxValue);
        var wrapsAt = 0;
        for (var width = MathF.Ceiling(block.Width); width > 40; width -= 2)
        {
            // A label shrinks a text that would cut a word, so those widths are never shown.
            block.Wrap(18, width);
            if (block.CutsWord)
            {
                continue;
            }

            var lines = Enumerable.Range(0, block.LineCount).Select(line => block.TextOfLine(line).Trim(' ', '\u00A0')).ToList();
            wrapsAt += lines.Count > 1 ? 1 : 0;
            // The length is tested first because an empty line has no first or last character to
            // look at.
            Assert.All(lines, line => Assert.False(line.Length == 0 || line[0] == '·' || line[^1] == '·', $"\"{string.Join("|", lines)}\" at {width}"));
            Assert.Equal(Words(list), string.Concat(lines.Select(Words)));
        }

        // Guards against an empty success: the checks above would also pass if each narrower width
        // had been skipped for cutting a word.
        Assert.True(wrapsAt > 0, "the list never wrapped");
    }

    [Fact]
    public void A_missing_font_falls_back_to_an_installed_one()
    {
        var family = Fonts.Family;
        Fonts.Family = "No Such Font";
        var glyphs = "AЖ舰ん".Select(letter => Fonts.Find(letter, bold: false)).ToList();
        Fonts.Family = family;
        // Glyph 0 is the one a font draws for a character it lacks, so any other number means that
        // a real glyph was found.
        Assert.All(glyphs, glyph => Assert.NotEqual(0, glyph.Id));
    }

    [Theory]
    [InlineData(0.5)] // its name goes with the tables
    [InlineData(0.9)] // it keeps its name, and loses only its last tables
    [InlineData(1.0)] // whole, but noise
    public void A_damaged_font_that_the_game_brings_is_named_and_its_other_weight_stands_in(double kept)
    {
        var folder = BringFonts("play/Play-Bold.ttf", "wqy/wqy-microhei.ttc");
        var whole = File.ReadAllBytes(Path.Combine(InstalledFonts, "play/Play-Regular.ttf"));
        var regular = whole[..(int)(kept * whole.Length)];
        // A cut file keeps only its first bytes, while the noise keeps the full length but changes
        // the contents by a fixed formula, so each run gets the same bytes.
        File.WriteAllBytes(
            Path.Combine(folder, "Play-Regular.ttf"),
            kept < 1 ? regular : [.. regular.Select((value, index) => (byte)((value * 31) + (index * 17) + 1))]);
        List<string> damaged = [];
        Resources.Damaged += damaged.Add;

        var before = Fonts.BundledFolder;
        Fonts.BundledFolder = folder;
        // Two lookups are made, yet the damaged file must be reported and logged only once. The
        // regular weight is asked for, so a bold Play typeface proves that the other file stood
        // in.
        var (latin, chinese) = (Fonts.Find('A', bold: false), Fonts.Find('舰', bold: false));
        Fonts.BundledFolder = before;
        Resources.Damaged -= damaged.Add;
        Directory.Delete(folder, recursive: true);

        Assert.Equal([Path.Combine(folder, "Play-Regular.ttf")], damaged);
        Assert.Single(TakeErrors());
        Assert.Equal(("Play", true, "WenQuanYi Micro Hei"), (latin.Typeface.FamilyName, latin.Typeface.IsBold, chinese.Typeface.FamilyName));
    }

    [Theory]
    [InlineData("Klingon", false)] // a language that the game never had is no loss
    [InlineData("Elvish", true)] // one that it comes with has lost its folder
    public void A_missing_text_reads_as_English_and_then_as_its_key(string language, bool isShipped)
    {
        List<string> damaged = [];
        Resources.Damaged += damaged.Add;
        var shipped = Localisation.ShippedLanguages;
        // Only a language listed as shipped counts as damaged when its folder is absent, so
        // "Elvish" is added to the list and "Klingon" is not. Both fall back to the same texts.
        Localisation.ShippedLanguages = isShipped ? [.. shipped, language] : shipped;
        Localisation.Language = language;
        var texts = (Localisation.Get("common.cancel"), Localisation.Get("no.such.key"));
        Localisation.Reset();
        Localisation.ShippedLanguages = shipped;
        Resources.Damaged -= damaged.Add;

        Assert.Equal(("Cancel", "no.such.key"), texts);
        Assert.Equal(isShipped ? [$"resources/languages/{language}"] : [], damaged);
        Assert.Equal(isShipped ? 1 : 0, TakeErrors().Length);
    }

    [Fact]
    public void A_typewriter_reports_once_whether_it_runs_out_or_is_hurried()
    {
        var typewriter = Say("Six ch", "").Node.Add<Typewriter>();
        var finishes = 0;
        typewriter.Finished.Add(() => finishes++);
        FrameLoop.Run(10);
        // If the text has already run out within the ten frames, this call must not report again;
        // if not, it brings the one report. Restart then allows a second, which Finish brings
        // without a frame in between.
        typewriter.Finish();
        Assert.Equal(1, finishes);
        typewriter.Restart();
        typewriter.Finish();
        Assert.Equal(2, finishes);
    }

    [Fact]
    public void An_outline_takes_its_own_colour_and_fades_with_the_label()
    {
        var label = Say("Aegis", "w150 h40");
        (label.Outline, label.Colour, label.OutlineColour) = (1, Colour.White with { A = 0.5f }, new Colour(1, 0, 0, 0.4f));
        FrameLoop.Run();
        var first = Colours(label);
        label.OutlineColour = new Colour(0, 0, 1, 1);
        FrameLoop.Run();
        var second = Colours(label);

        // The label's alpha multiplies the outline's: 0.4 times 0.5 gives 0.2, and the opaque blue
        // below gives 0.5. That the old red is gone afterwards shows that a new outline colour
        // alone rebuilds the vertices.
        Assert.Contains(new Colour(1, 0, 0, 0.2f), first);
        Assert.Contains(Colour.White with { A = 0.5f }, first);
        Assert.Contains(new Colour(0, 0, 1, 0.5f), second);
        Assert.DoesNotContain(new Colour(1, 0, 0, 0.2f), second);
    }

    /// <summary>
    /// From the smallest size that the interface shows at its usual window size up, the rows between the dot of an "i"
    /// and its stem stay lighter than the letter's strokes in the fonts that the game brings, so that it never reads as "I".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_dot_of_an_i_stays_apart_from_its_stem(bool bold)
    {
        const float MostInkInTheGap = 255 * 2 / 3f;
        var folder = BringFonts("play/Play-Regular.ttf", "play/Play-Bold.ttf");
        var before = Fonts.BundledFolder;
        Fonts.BundledFolder = folder;
        var glyph = Fonts.Find('i', bold);
        var merged = new List<string>();
        for (var size = 15; size <= 40; size++)
        {
            var cell = GlyphSheet.Get(glyph, size, outline: 0, step: 0);
            var sheet = GlyphSheet.Texture;
            var (left, top) = ((int)MathF.Round(cell.UV.Min.X * sheet.Width), (int)MathF.Round(cell.UV.Max.Y * sheet.Height));
            var (width, height) = ((int)MathF.Round(cell.Box.Size.X), (int)MathF.Round(cell.Box.Size.Y));
            // Takes the strongest ink in each pixel row of the glyph's cell, reading the fourth
            // byte of each four-byte pixel. The first row comes from UV.Max.Y, and the rows count
            // on from there.
            var rows = Enumerable.Range(top, height)
                .Select(y => Enumerable.Range(left, width).Max(x => sheet.Pixels[(y * sheet.Width + x) * 4 + 3]))
                .ToList();
            var inked = rows.Index().Where(row => row.Item > MostInkInTheGap).Select(row => row.Index).ToList();
            // Looks for the faintest row between the first and last strongly inked ones. With the
            // limit at 170, rows of 200, 90, 220 and 230 give a gap of 90 and pass; if the
            // faintest were 180, dot and stem would count as merged.
            if (rows[inked[0]..inked[^1]].Min() is var gap && gap > MostInkInTheGap)
            {
                merged.Add($"{size} px: {gap}");
            }
        }

        Fonts.BundledFolder = before;
        Directory.Delete(folder, recursive: true);
        Assert.Equal((true, "Play"), (glyph.Typeface.IsBold == bold, glyph.Typeface.FamilyName));
        Assert.Empty(merged);
    }

    /// <summary>A one-line text in a box with room for more: on screen it takes only its own corner of the box.</summary>
    [Theory]
    [InlineData(Pivot.TopLeft, 24, 696)]
    [InlineData(Pivot.BottomRight, 424, 616)]
    public void A_short_text_takes_only_the_corner_of_its_box_that_it_is_aligned_to(Pivot align, float x, float y)
    {
        // The screen's y runs upwards from the bottom, so on 720 rows the box spans 24 to 424
        // across and 616 to 696 up, which gives the corners in the test data.
        var label = Add<Label>("l24 t24 w400 h80");
        (label.Align, label.Outline, label.Text) = (align, 2, "Objective");
        FrameLoop.Run();
        var area = EventCamera.ScreenAreaOf(label.Node, label.PrintedArea)!.Value;
        var printed = label.PrintedSize + new Vector2(4);
        // The text must be clearly smaller than its box of 400 by 80, or an area covering the
        // whole box could pass for the right corner.
        Assert.True(printed.X < 200 && printed.Y < 40, $"the text takes {printed}");
        // The outline of 2 adds 4 to each dimension and pushes the aligned corner outwards.
        // Scaling the fraction from 0..1 to -1..1 gives the direction: top left moves to (22,
        // 698), bottom right to (426, 614).
        var outward = new Vector2(2) * (align.Fraction() * 2 - Vector2.One);
        Assert.Equal((Vector2.Round(printed), new Vector2(x, y) + outward), (Vector2.Round(area.Size), Vector2.Round(area.At(align.Fraction()))));
    }

    /// <summary>Where the system keeps the fonts that a packaged game brings beside it.</summary>
    private const string InstalledFonts = "/usr/share/fonts/truetype";

    /// <summary>A fresh folder laid out as a package's fonts, with copies of the installed fonts named.</summary>
    private static string BringFonts(params string[] installed)
    {
        // The caller deletes the folder. Copies lie directly in it without their subfolder, so
        // "play/Play-Bold.ttf" becomes "Play-Bold.ttf".
        var folder = Directory.CreateTempSubdirectory("velkaris-fonts").FullName;
        foreach (var font in installed)
        {
            File.Copy(Path.Combine(InstalledFonts, font), Path.Combine(folder, Path.GetFileName(font)));
        }

        return folder;
    }

    private static HashSet<Colour> Colours(Label label) => [.. label.Build(pixelsPerUnit: 1).Vertices.Select(vertex => vertex.Colour)];

    private Label Say(string text, string at)
    {
        var label = Add<Label>(at);
        label.Text = text;
        // Runs a frame so that the label has taken in the new text before a test reads its printed
        // size or plain text.
        FrameLoop.Run();
        return label;
    }
}
