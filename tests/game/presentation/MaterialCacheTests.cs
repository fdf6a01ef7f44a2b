/*
 * Checks when MaterialCache prints an outfit anew and when it hands back the one it had. Each
 * outfit's factory counts its runs in _prints, so a count of 1 after a collection shows that the
 * print survived.
 */
using System.Runtime.CompilerServices;

namespace Veldrun.Game.Tests.Presentation;

public sealed class MaterialCacheTests
{
    // Room for two prints of 32 x 32.
    private const int Side = 32;
    private readonly MaterialCache _cache = new(2 * Side * Side * 4);
    private readonly Dictionary<string, int> _prints = [];

    [Fact]
    public void TheLeastRecentlyWornPrintIsLetGoAndPrintedAgainWhenNothingWearsIt()
    {
        var (a, b, c) = (Outfit("a"), Outfit("b"), Outfit("c"));
        // The last use of a is later than that of b, so c pushes b out. After the collection a and
        // c are still held, and b alone is printed twice.
        Wear(a, b, a, a, c);
        Assert.Equal(2 * Side * Side * 4, _cache.HeldBytes);

        ForgetTheUnworn();
        Wear(a, c, b);

        Assert.Equal((1, 2, 1), (_prints["a"], _prints["b"], _prints["c"]));
    }

    [Fact]
    public void APrintThatARendererStillWearsComesBackAsItWas()
    {
        var (a, b, c) = (Outfit("a"), Outfit("b"), Outfit("c"));
        // This reference plays the renderer: once b and c have filled the cache, it is what keeps
        // the print of a alive.
        var worn = a.Materials;
        Wear(b, c);

        ForgetTheUnworn();

        Assert.Same(worn, a.Materials);
        Assert.Equal(1, _prints["a"]);
        GC.KeepAlive(worn);
    }

    private static void ForgetTheUnworn()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    // Out of line, so that no local keeps a print alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Wear(params MaterialData[] outfits)
    {
        foreach (var outfit in outfits)
            _ = outfit.Materials;
    }

    private MaterialData Outfit(string name) => new(name, () =>
    {
        _prints[name] = _prints.GetValueOrDefault(name) + 1;
        return [new Material { Texture = new Texture(Side, Side) }];
    }, _cache);
}
