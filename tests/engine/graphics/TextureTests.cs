/*
 * Checks that a texture refuses to be read between ForgetPixels and RestorePixels, and reads as
 * before afterwards.
 */
namespace Veldrun.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void ATextureWhosePixelsWentCannotBeReadUntilTheyComeBack()
    {
        var texture = new Texture(2, 1, [new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8)]) { Name = "Plate" };
        // Cloned first, so that the restored pixels do not depend on what forgetting does to the
        // texture's own array.
        var uploaded = (Color32[])texture.Pixels.Clone();

        texture.ForgetPixels();
        var error = Assert.Throws<InvalidOperationException>(() => texture[1, 0]);
        Assert.Contains("Plate", error.Message);
        // A 2 by 1 texture takes exactly two pixels, so three are refused.
        Assert.Throws<ArgumentException>(() => texture.RestorePixels(new Color32[3]));

        texture.RestorePixels(uploaded);
        Assert.Equal(new Color32(5, 6, 7, 8), texture[1, 0]);
    }
}
