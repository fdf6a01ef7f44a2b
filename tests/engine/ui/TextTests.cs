/*
 * Checks how labels lay out and draw text: rich-text tags, links, wrapping, shrinking and the
 * glyphs of the typeface. Most tests put a label into a box centred on the base class's canvas,
 * then read its Layout, ask for the link under a pixel, or draw the canvases and look at the
 * vertices.
 */
namespace Veldrun.Engine.Tests;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// A percentage is taken of the label's own 40, not of the enclosing tag, so 50% inside 80
    /// gives 20. One closing tag too many, as before f, is swallowed and the size stays 40.
    /// </summary>
    [Theory]
    [InlineData("a<size=80>b<size=50%>c</size>d</size>e</size>f", "abcdef", new[] { 40f, 80f, 20f, 80f, 40f, 40f })]
    [InlineData("/<size=135%>8", "/8", new[] { 40f, 54f })]
    [InlineData("<i><size=x><", "<i><size=x><", null)]
    public void TagsNestMayStayOpenAndAreTextWhenUnknown(string text, string shown, float[]? sizes)
    {
        var glyphs = LabelOf(text, rich: true).Layout.Glyphs.ToArray();

        Assert.Equal(shown, string.Concat(glyphs.Select(glyph => glyph.Character)));
        Assert.Equal(sizes ?? [.. shown.Select(_ => 40f)], glyphs.Select(glyph => glyph.Size));
    }

    [Fact]
    public void ColourTagsAreReadOnlyInRichText()
    {
        const string Text = "a<color=#FF000080>b</color>c";

        Assert.Equal([null, new Color(1f, 0f, 0f, 128 / 255f), null],
            LabelOf(Text, rich: true).Layout.Glyphs.ToArray().Select(glyph => glyph.Color));
        Assert.Equal(Text.Length, LabelOf(Text, rich: false).Layout.Glyphs.Length);
    }

    [Fact]
    public void ALinkIsFoundOnlyOverItsOwnLetters()
    {
        var label = LabelOf("WWWW<link=\"terms\">WWWW</link>", rich: true);

        // The letters are centred on pixel 270, so 300 lies in the linked half and 240 in the
        // plain one. Pixel 520 is still inside the box, which ends at 530, but below the letters.
        Assert.Equal("terms", label.LinkAt(new(300f, 480f)));
        Assert.Null(label.LinkAt(new(240f, 480f)));
        Assert.Null(label.LinkAt(new(300f, 520f)));
    }

    [Theory]
    [InlineData("one two three four", true, 200f, 2, false)]
    [InlineData("one two three four", false, 200f, 1, true)]
    [InlineData("Unpronounceable", true, 200f, 1, true)]
    [InlineData("one two three four", true, 60f, 2, true)]
    [InlineData("one\n\ntwo", false, 200f, 3, false)]
    public void TextWrapsOrShrinksToStayInItsRectangle(string text, bool wrap, float height, int lines, bool shrinks)
    {
        var layout = Box(Root, 220f, height).Add(new Label { Text = text, Wrap = wrap }).Layout;

        Assert.Equal((lines, shrinks), (layout.LineCount, layout.Scale < 1f));
        // 220 units are 110 pixels around 270, so 215 to 325, with one pixel of tolerance on
        // either side.
        Assert.All(Canvases.Draw().Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, 214f, 326f));
    }

    [Fact]
    public void TheTypefaceKernsAndHasItsCyrillicLetters()
    {
        var font = Font.Of(FontWeight.Bold);

        Assert.True(font.KerningBetween(font['A'], font['V']) < -0.03f);
        Assert.Equal(0f, font.KerningBetween(font['H'], font['H']));
        // U+FFFF is no character, so its advance is that of the substitute glyph, and a letter
        // that differs has a glyph of its own.
        Assert.All("ШЙїєґ", letter =>
            Assert.True(font[letter].Field is not null && font[letter].Advance != font['\uFFFF'].Advance));
    }

    private Label LabelOf(string text, bool rich) => Box(Root, 1000f, 200f).Add(new Label { Text = text, RichText = rich });
}
