/*
 * Exercises the helpers around the toolkit: name and JSON conversion, link handling, the
 * reference-counted bundle cache, the tutorial stage lookup and the demonstration scene. The text,
 * JSON, cache and lookup tests call their subject directly and need no toolkit. The link test uses
 * a HeadlessHost to deliver clicks, and the demonstration runs in a full TestToolkit because it
 * sends analytics events.
 */
using Newtonsoft.Json.Linq;
using static Tamo.TamoToolKit.Runtime.TutorialAnalyticsStagesConfig;

namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Each capital begins a new word, so ABTest splits into a_b_test. An underscore already there
    /// is not doubled, and null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("LevelStart", "level_start")]
    [InlineData("Level_Start", "level_start")]
    [InlineData("ABTest", "a_b_test")]
    [InlineData(null, "")]
    public void Camel_case_becomes_snake_case(string? text, string expected) =>
        Assert.Equal(expected, text.FormatToLowerWithUnderscore());

    /// <summary>
    /// A nested property keeps only its own name, so b appears without a. Array positions are
    /// appended, giving c0 and c1, or 00 for a list in a list. Values keep letters and digits only:
    /// 1.5 becomes 15 and "-3.5 kg" becomes 35kg. A bare value has an empty name, and an empty
    /// array adds nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"b":1},"c":[1,"x y"]}""", "b=1,c0=1,c1=xy")]
    [InlineData("""{"p":1.5,"name":"-3.5 kg","on":true,"none":null}""", "p=15,name=35kg,on=True,none=")]
    [InlineData("[[7]]", "00=7")]
    [InlineData("5", "=5")]
    [InlineData("null", "=")]
    [InlineData("""{"a":[]}""", "")]
    public void Json_is_flattened_to_its_leaves(string json, string expected) => Assert.Equal(expected, json.JsonToFlat());

    [Fact]
    public void Json_readers_coerce_what_they_can_and_take_null_for_missing()
    {
        var json = JToken.Parse("""{"half":2.5,"digits":"12","flag":"TRUE","none":null,"word":"abc","Type":[1],"kind":""}""");

        // A fraction is accepted and 2.5 comes out as 2; digits in a string are parsed.
        Assert.Equal((true, 2), (json.TryGetInt("half", out var rounded), rounded));
        Assert.Equal((true, 12), (json.TryGetInt("digits", out var parsed), parsed));
        Assert.Equal((true, true), (json.TryGetBool("flag", out var flag), flag));
        Assert.Equal((true, "2.5"), (json.TryGetString("half", out var text), text));
        // A property that is present but null is treated as if it were missing.
        Assert.False(json.TryGetInt("none", out _) || json.TryGetString("none", out _) || json.TryGetStringList("none", out _));
        Assert.False(json.TryGetFloat("word", out _) || json.TryGetStringList("word", out _));
        Assert.False(json.TryGetStringCaseInsensitive("kind", out _));
        // The untyped reader differs: it ignores the case of the name and does find a null
        // property.
        Assert.True(json.TryGetCaseInsensitive("type", out _) && json.TryGetCaseInsensitive("none", out _));
        // Text that is no number throws here, whereas TryGetFloat above returns false for the same
        // word.
        Assert.Throws<FormatException>(() => json.TryGetInt("word", out _));
    }

    /// <summary>
    /// The refused samples contain www or http somewhere, so a search for those letters is not
    /// enough; scheme and position count. A link that starts with www gets https in front, and
    /// AbsoluteUri adds the closing slash.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms", "https://example.org/terms")]
    [InlineData("www.example.org", "https://www.example.org/")]
    [InlineData("file:///var/www/page", null)]
    [InlineData("/usr/bin/http", null)]
    [InlineData("mailto:www@example.org", null)]
    public void Only_a_web_link_is_opened_but_every_link_counts_as_clicked(string id, string? opened)
    {
        using var host = new HeadlessHost();
        var handler = new Template<RichTextLinkHandler>(() =>
        {
            var node = new Node("Page", new RectTransform()).Add(new Canvas()).Node.AddRect("Text");
            node.Add(new Label { Text = $"<link=\"{id}\">WWWWW</link>", RichText = true, HitTarget = true });
            return node.Add(new RichTextLinkHandler());
        }).Instantiate();
        var clicks = 0;
        handler.OnClicked += () => clicks++;

        host.Click(handler);

        Assert.Equal(1, clicks);
        // No opened link gives null, and SingleOrDefault throws if one click opened two.
        Assert.Equal(opened, host.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
    }

    [Fact]
    public void A_bundle_is_unloaded_with_its_last_reference()
    {
        var (cache, bundle) = (new BundleCacheManager(), new Bundle());
        cache.CacheBundle("b", "g", "1", bundle, 500);
        // Caching the same key again adds a reference and keeps the first bundle with its size of
        // 500; the second bundle and its 0 are ignored.
        cache.CacheBundle("b", "g", "1", new Bundle(), 0);

        Assert.Equal(500, cache.GetCachedBundleSize("b", "g", "1"));
        // Two references need two releases. ReleaseBundle returns true only for the one that
        // unloads, and false again once nothing is left.
        Assert.Equal((false, true), (cache.ReleaseBundle("b", "g", "1"), bundle.IsLoaded));
        Assert.Equal((true, false), (cache.ReleaseBundle("b", "g", "1"), bundle.IsLoaded));
        Assert.False(cache.ReleaseBundle("b", "g", "1"));
    }

    [Fact]
    public void A_fresh_bundle_takes_the_place_of_one_that_was_unloaded()
    {
        var (cache, stale, fresh) = (new BundleCacheManager(), new Bundle(), new Bundle());
        cache.CacheBundle("b", "g", "1", stale, 500);
        // Unloaded behind the cache's back, so the entry remains but no longer counts as cached.
        stale.Unload(false);
        Assert.False(cache.IsBundleCached("b", "g", "1"));

        cache.CacheBundle("b", "g", "1", fresh, 0);

        Assert.True(cache.IsBundleCached("b", "g", "1"));
        Assert.Same(fresh, cache.GetCachedBundle("b", "g", "1"));
    }

    /// <summary>
    /// The first stage named Drift decides. Its empty Firebase value is returned as it stands,
    /// since an empty entry is still an entry. It has none for Quintell, so the stage name is used
    /// and the later Drift with "shadowed" is not consulted. Jump has no stage at all.
    /// </summary>
    [Theory]
    [InlineData("Drift", SDK.Firebase, "")]
    [InlineData("Drift", SDK.D2D, "drift_1")]
    [InlineData("Drift", SDK.Quintell, "Drift")]
    [InlineData("Jump", SDK.D2D, "Jump")]
    public void A_stage_falls_back_to_its_own_name(string stage, SDK vendor, string expected)
    {
        var config = new TutorialAnalyticsStagesConfig
        {
            Stages = [new("Drift", [new("drift_1", SDK.D2D), new("", SDK.Firebase)]), new("Drift", [new("shadowed", SDK.Quintell)])],
        };

        Assert.Equal(expected, config.GetValueByNameOfEvent(stage, vendor));
    }

    [Fact]
    public void The_demonstration_scene_starts_and_completes_a_level_on_alternate_clicks()
    {
        using var toolkit = new TestToolkit();
        var node = Node.Create("Demo");
        node.MakePersistent();
        var demo = node.Add(new ExampleObserverTest
        {
            Rw = node.AddRect("Video").Add(new Button()),
            LevelText = node.AddRect("Level").Add(new Label()),
            CooldownText = node.AddRect("Cooldown").Add(new Label()),
        });

        // Clicks 0, 2 and 4 start a level and clicks 1 and 3 complete one. Two completions bring
        // the level from 1 to 3, and the three starts give three level_start events.
        for (var click = 0; click < 5; click++)
        {
            toolkit.Host.Run(0.3f);
            toolkit.Host.Click(demo.LevelText);
        }

        toolkit.Host.Frame();
        Assert.Equal("Level = 3", demo.LevelText.Text);
        Assert.Equal(
            ["0", "0", "1"], toolkit.Events.Where(sent => sent.Name == "level_start").Select(sent => sent["level_cycle_number"]));
        Assert.Empty(toolkit.Host.Errors);
    }

    private sealed class Bundle : IContentBundle
    {
        public bool IsLoaded { get; private set; } = true;

        /// <summary>
        /// Ignores its argument; the cache tests only need to see whether it was called.
        /// </summary>
        public void Unload(bool unloadLoadedObjects) => IsLoaded = false;
    }
}
