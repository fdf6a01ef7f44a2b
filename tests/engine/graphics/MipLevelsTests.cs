/*
 * Checks how MipLevels sizes a mip level and averages pixels into it. The size cases run through
 * Below; the pixel cases call Halve with small hand-made images, and then with the same array as
 * source and target.
 */
namespace Veldrun.Engine.Tests;

public sealed class MipLevelsTests
{
    private static readonly Color32 Black = new(0, 0, 0, 0), White = new(255, 255, 255);

    [Theory]
    [InlineData(512, 256, 256, 128)]
    [InlineData(5, 3, 2, 1)]
    [InlineData(1, 8, 1, 4)]
    [InlineData(1, 1, 1, 1)]
    public void EachLevelIsHalfTheOneAboveAndNeverUnderAPixel(int width, int height, int halfWidth, int halfHeight) =>
        Assert.Equal((halfWidth, halfHeight), MipLevels.Below(width, height));

    [Fact]
    public void APixelIsTheRoundedMeanOfItsSquareAndAStripAveragesAlongItsLength()
    {
        // Red sums to 101, a mean of 25.25 that rounds to 25; blue sums to 510, and 127.5 rounds
        // up to 128.
        Color32[] square = [new(10, 0, 255, 1), new(20, 0, 255, 2), new(30, 0, 0, 2), new(41, 1, 0, 2)];
        Color32[] mean = [default];
        MipLevels.Halve(square, 2, 2, mean);
        Assert.Equal(new Color32(25, 0, 128, 2), mean[0]);

        Color32[] column = [White, Black, Black, Black];
        Color32[] halves = [default, default];
        MipLevels.Halve(column, 1, 4, halves);
        Assert.Equal([new Color32(128, 128, 128, 128), Black], halves);
    }

    [Fact]
    public void HalvingInPlaceGivesWhatACopyGives()
    {
        const int width = 7, height = 5;
        var pixels = Enumerable.Range(0, width * height).Select(i => new Color32((byte)(i * 7), (byte)(i * 13), (byte)i, (byte)(255 - i))).ToArray();
        // The pattern always matches and only names the size: 7 by 5 gives 3 by 2, so 6 pixels.
        var copy = new Color32[MipLevels.Below(width, height) is var (w, h) ? w * h : 0];
        MipLevels.Halve(pixels, width, height, copy);

        // This comes after the copy is made, because it overwrites the source pixels.
        MipLevels.Halve(pixels, width, height, pixels);
        Assert.Equal(copy, pixels[..copy.Length]);
    }
}
