using Newtonsoft.Json.Linq;
using Veldrun.Playtest;

namespace Veldrun.Game.Tests.Playtest;

public sealed class KeptCheckTests
{
    private static readonly Dictionary<string, string> Files = new()
    {
        ["garage"] = "Data/Models/VehiclesCollectionProgressModel.gamedata",
        ["level"] = "Data/Models/PlayerLevelProgressModel.gamedata",
        ["lessons"] = "Data/Models/FTUE_ProgressModel.gamedata",
        ["prefs"] = "preferences.json",
    };

    private static readonly Dictionary<string, string> Career = new()
    {
        ["garage"] = """
            {
              "_vehicles": {
                "Vehicle_1": { "_rank": { "Value": 2, "HasValue": true }, "_vehicleId": "Vehicle_1" },
                "Vehicle_2": { "_rank": { "Value": 0, "HasValue": true }, "_vehicleId": "Vehicle_2" }
              },
              "_currentVehicleId": "Vehicle_1",
              "_dataVersion": 1
            }
            """,
        ["level"] = """{ "_currentBiom": 1, "_currentLevel": { "Value": 3, "HasValue": true }, "_availableBioms": [0, 1] }""",
        ["lessons"] = """{ "_isFirstRaceCompleted": true }""",
        ["prefs"] = """{ "Ints": { "LaunchCount": 1, "LevelStartCount": 4, "TotalPlayTimeSeconds": 100 } }""",
    };

    private static readonly KeptCheck Check = KeptCheck.FromPlainLaunch(Leaves([]), Leaves(["prefs Ints.LaunchCount=2"]));

    /// <summary>The damaged file and nodes, what the launch left changed, and the leaves that it should not have.</summary>
    public static TheoryData<string, string[], string[], string[]> Launches => new()
    {
        { "garage", ["_vehicles.Vehicle_1._rank"], ["garage _vehicles.Vehicle_1._rank.Value=0"], [] },
        { "garage", ["_vehicles.Vehicle_1._rank"], ["garage _vehicles.Vehicle_2._rank.Value=5"], ["garage _vehicles.Vehicle_2._rank.Value"] },
        { "garage", ["$"], ["garage _vehicles=removed", "level _currentLevel.Value=0"], ["level _currentLevel.Value"] },

        // A renamed key: the entry under either name is damaged, and the ridden bike's id may follow its entry.
        { "garage", ["_vehicles.Vehicle_1", "_vehicles.99"], ["garage _vehicles.Vehicle_1=removed", "garage _currentVehicleId=\"Vehicle_2\""], [] },
        {
            "garage", ["_vehicles.Vehicle_2", "_vehicles.99"], ["garage _vehicles.Vehicle_2=removed", "garage _currentVehicleId=\"Vehicle_2\""],
            ["garage _currentVehicleId"]
        },
        { "garage", ["_currentVehicleId"], ["garage _currentVehicleId=removed", "garage _dataVersion=removed"], ["garage _dataVersion"] },

        // Governed: the biome takes the level index and the available biomes with it, the level index takes nothing.
        { "level", ["_currentBiom"], ["level _currentBiom=0", "level _currentLevel.Value=0", "level _availableBioms=[2, 0, 1]"], [] },
        { "level", ["_currentLevel"], ["level _currentLevel.Value=0", "level _currentBiom=0"], ["level _currentBiom"] },

        // A rule that only adds: the biomes may gain one but lose none, and the play time may grow but not shrink.
        { "level", ["_currentBiom"], ["level _currentBiom=0", "level _availableBioms=[0]"], ["level _availableBioms[1]"] },
        { "lessons", ["_isFirstRaceCompleted"], ["prefs Ints.TotalPlayTimeSeconds=130"], [] },
        { "lessons", ["_isFirstRaceCompleted"], ["prefs Ints.TotalPlayTimeSeconds=70"], ["prefs Ints.TotalPlayTimeSeconds"] },
        { "lessons", ["_isFirstRaceCompleted"], ["prefs Ints.TotalPlayTimeSeconds=removed"], ["prefs Ints.TotalPlayTimeSeconds"] },

        // A plain launch counts itself, and a case's launch has to count to what the plain one does, and change nothing else.
        { "garage", ["_dataVersion"], ["prefs Ints.LaunchCount=2", "prefs Ints.LevelStartCount=0"], ["prefs Ints.LevelStartCount"] },
        { "garage", ["_dataVersion"], ["prefs Ints.LaunchCount=7"], ["prefs Ints.LaunchCount"] },
        { "garage", ["_dataVersion"], ["prefs Ints.LaunchCount=removed"], ["prefs Ints.LaunchCount"] },

        // A dropped element moves the rest of its list up, and may take none of them with it.
        { "level", ["_availableBioms[0]"], ["level _availableBioms=[1]"], [] },
        { "level", ["_availableBioms[0]"], ["level _availableBioms=[]"], ["level _availableBioms[1]"] },

        // A biome put back by the launch leaves the career where it stood.
        { "level", ["_availableBioms[1]"], ["level _currentBiom=0", "level _currentLevel.Value=0"], ["level _currentBiom", "level _currentLevel.Value"] },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void A_launch_keeps_all_but_the_damaged_node_what_a_plain_launch_changes_and_what_the_damage_governs(
        string file, string[] nodes, string[] changes, string[] lost)
    {
        var verdict = Check.Judge(new DamagedNodes(Files[file], nodes), Leaves([]), Leaves(changes));

        Assert.Equal(lost.Select(Leaf), verdict.Unexplained.Select(change => change.At));
        Assert.Equal(lost.Length == 0, verdict.Kept);
    }

    [Fact]
    public void A_failure_names_the_file_the_leaf_the_values_and_the_reason_of_each_governing_entry()
    {
        var verdict = Check.Judge(new DamagedNodes(Files["level"], ["_currentBiom"]), Leaves([]), Leaves(["garage _dataVersion=0"]));

        Assert.StartsWith($"{Files["garage"]} _dataVersion: 1 -> 0 (allowed: PlayerLevelProgressModel _currentBiom governs", verdict.Why);
        Assert.Contains("the level index lies within the current biome's levels", verdict.Why);
    }

    /// <summary>The career's leaves, with each change "FILE PATH=JSON" or "FILE PATH=removed" made.</summary>
    private static Dictionary<LeafAt, string> Leaves(string[] changes)
    {
        var files = Career.ToDictionary(file => file.Key, file => HostileValues.Parse(file.Value));
        foreach (var change in changes)
        {
            var (file, rest) = (change[..change.IndexOf(' ')], change[(change.IndexOf(' ') + 1)..]);
            var (path, value) = (rest[..rest.IndexOf('=')], rest[(rest.IndexOf('=') + 1)..]);
            HostileValues.Named(files[file], path, value).Apply(files[file]);
        }

        return files
            .SelectMany(file => SaveLeaves.Of(file.Value).Select(leaf => (At: new LeafAt(Files[file.Key], leaf.Path), leaf.Value)))
            .ToDictionary(leaf => leaf.At, leaf => leaf.Value);
    }

    private static LeafAt Leaf(string text) => new(Files[text[..text.IndexOf(' ')]], text[(text.IndexOf(' ') + 1)..]);
}
