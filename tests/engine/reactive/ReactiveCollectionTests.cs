/*
 * Checks that a ReactiveDictionary keeps its keys in insertion order and raises its events once
 * the change is made.
 */
namespace Veldrun.Engine.Tests;

public sealed class ReactiveCollectionTests
{
    [Fact]
    public void ADictionaryKeepsInsertionOrderAcrossRemovalsAndAnnouncesAfterChanging()
    {
        using var racers = new ReactiveDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        List<string> heard = [];
        // Reading Count inside the handler shows the timing: removing "a" from two entries must
        // log 1, not 2.
        racers.Added.Subscribe(added => heard.Add($"+{added.Key}{racers.Count}"));
        racers.Removed.Subscribe(removed => heard.Add($"-{removed.Key}{racers.Count}"));
        racers.Replaced.Subscribe(replaced => heard.Add($"{replaced.OldValue}>{replaced.NewValue}"));

        racers.Remove("a");
        racers["c"] = 3;
        racers["b"] = 4;

        Assert.Equal(["b", "c"], racers.Keys);
        Assert.Equal(["-a1", "+c2", "2>4"], heard);
    }
}
