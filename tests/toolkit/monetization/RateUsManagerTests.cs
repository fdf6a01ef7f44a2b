/*
 * Checks when RateUsManager opens its window: at construction by launch count, and on Win or Fail
 * events by session level. Build, the factory behind the template, counts its calls in _shown, so
 * a rise in that number stands for a window shown. The tests steer the manager through the
 * toolkit's GameStatistic, which has to be set before the manager is built or the event is raised.
 */
namespace Tamo.TamoToolKit.Runtime.Tests;

public sealed class RateUsManagerTests : IDisposable
{
    private readonly TestToolkit _toolkit = TestToolkit.Started();
    private readonly GameStatistic _statistic;
    private int _shown;

    public RateUsManagerTests() => _statistic = _toolkit.Kit.GameStatistic;

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(6, true)]
    public void It_asks_on_every_third_launch(int launch, bool asked)
    {
        _statistic.LaunchCount = launch;
        using var manager = Manager(new() { ViewPrefab = Prefab });
        Assert.Equal(asked ? 1 : 0, _shown);
    }

    [Theory]
    [InlineData(7, "1000001")]
    [InlineData(1, "1111111")]
    [InlineData(0, "1000000")]
    [InlineData(-3, "1010010")]
    public void It_asks_after_the_first_level_and_every_so_many_levels(int everyLevels, string asked)
    {
        // Launch 4 is no multiple of three, so construction shows nothing and each '1' below comes
        // from a level event.
        _statistic.LaunchCount = 4;
        using var manager = Manager(new() { NLevelToShow = everyLevels, ViewPrefab = Prefab });
        var seen = "";
        for (var level = 1; level <= 7; level++)
        {
            var before = _shown;
            _statistic.SessionLevel = level;
            EventsObserver.Instance.RaiseEvent(level % 2 == 0 ? "Win" : "Fail");
            seen += _shown > before ? '1' : '0';
        }

        // Level 1 asks whatever the setting is, and after it the multiples of NLevelToShow do. The
        // sign is ignored, so -3 asks at levels 1, 3 and 6 and gives 1010010, while 0 leaves only
        // level 1.
        Assert.Equal(asked, seen);
        Assert.True(manager.IsFirstLevelShowed());
        Assert.Equal(1, Prefs.GetInt(RateUsManager.RateUsFirstLevelShowed));
    }

    [Fact]
    public void Without_a_template_or_when_switched_off_nothing_shows_and_nothing_waits()
    {
        _statistic.LaunchCount = 3;
        using var bare = new RateUsManager(new RateUsSettings(), _statistic);
        using var off = Manager(new() { IsEnabled = false, ViewPrefab = Prefab });
        _statistic.SessionLevel = 1;
        EventsObserver.Instance.RaiseEvent("Win");
        bare.ShowRateUs(null);

        Assert.Equal(0, _shown);
        // The first level counts as used up even though no window appeared, so it is not saved for
        // later.
        Assert.True(off.IsFirstLevelShowed());
    }

    public void Dispose() => _toolkit.Dispose();

    private Template<RateUsView> Prefab => new(Build);

    private RateUsManager Manager(RateUsSettings settings) => new(settings, _statistic);

    private RateUsView Build()
    {
        _shown++;
        var root = new Node("RateUs");
        return root.Add(new RateUsView
        {
            OkButtonAnimation = Pressable(root, "Ok"),
            CloseButtonAnimation = Pressable(root, "Close"),
            StarViews = [],
            ViewHolder = root.Transform,
        });
    }

    private static RateUsScaleAnimation Pressable(Node root, string name)
    {
        var node = root.Attach(new Node(name));
        node.Add(new Button());
        return node.Add(new RateUsScaleAnimation());
    }
}
