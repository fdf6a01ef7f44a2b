/*
 * Checks that preferences saved by an earlier build survive a launch unchanged. The test closes a
 * fresh game, puts the old file into its data folder, launches again and runs to the menu, then
 * reads each stored key through Prefs and compares it with the text it came from. Keys that a
 * launch changes by itself are read but not compared.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Game.Tests;

public sealed class EarlierPreferencesTests
{
    /// <summary>
    /// The preferences of a three-race career as the build before the domains wrote them, with the keys that those races
    /// did not reach added as their writers store them.
    /// </summary>
    private const string Earlier = """
        {
          "Ints": {
            "LaunchCount": 1,
            "AcceptedConcent": 1,
            "IsAbGroupEventSent": 1,
            "AdWatchCount_Banner": 1,
            "TotalPlayTimeSeconds": 226,
            "LevelStartCount": 3,
            "LevelNumber": 3,
            "PlayerXpLevel": 2,
            "PlayerXpCurrentXP": 140,
            "PlayerXpNextLevelXP": 180,
            "AdUpgradeUsed_Engine": 0,
            "GarageTutorialExitNavHintShown": 1,
            "TotalSpentCurrency_Soft_soft": 676,
            "AdUpgradeUsed_Tracktion": 0,
            "AdWatchCount_Rewarded": 4,
            "AdUpgradeUsed_Suspension": 0,
            "AdUpgradeUsed_Nitro": 0,
            "IsStartTutorPointerVisible": 0,
            "rate_us_first_level_show": 1,
            "AF_InstallRecorded": 1,
            "TamoToolKit.FirstSession": 0,
            "AttributionLastUpdateSource": 1,
            "playedTime": 226,
            "no.ads": 0
          },
          "Floats": {
            "PlayerXpProgress": 0.7777778
          },
          "Strings": {
            "TamoToolKit.DeviceId": "3a7fb06df540082afa8f183f0fd3bdb6",
            "TamoToolKit.InstallDate": "2026-01-05T12:00:01.0166667Z",
            "TamoToolKit_CachedStoreName": "Unknown",
            "TamoToolKit.DeviceInfoSpecHash": "540x960|8192|79751|None",
            "TamoToolKit.PreviousAppVersion": "1.0.0",
            "TrafficSource": "organic",
            "Campaign": "spring",
            "AdChannel": "video",
            "OfferShowCount": "{\"starter\":1}",
            "SubscriptionShowCount": "{\"subscription_main\":2}",
            "wheel_index_save_key": "{\"subscription_mainmain\":0}",
            "interOverrideSettings": "{\"minLevel\":-1,\"minPlayedTime\":300,\"inters_cd\":45,\"inters_cd_rv\":-1}"
          }
        }
        """;

    /// <summary>What a launch moves on its own: counters, and the free space of this machine's disk.</summary>
    private static readonly string[] Moving =
        ["LaunchCount", "TotalPlayTimeSeconds", "playedTime", "AdWatchCount_Banner", "TamoToolKit.DeviceInfoSpecHash"];

    [Fact]
    public void TheFileOfAnEarlierBuildReadsAsBeforeAndNothingInItIsMended()
    {
        using var game = new TestGame();
        // Written between closing and launching, so that the new host loads this file as its own.
        game.Restart(() => File.WriteAllText(Path.Combine(game.DataFolder, Prefs.FileName), Earlier));
        // The file holds preferences, not the progress of the tutorials; without this the game
        // would go to the first race and not reach the menu.
        game.SkipTutorials();
        game.RunUntil(GameStateId.MainMenu);
        game.Settle();

        // A [Prefs] line in the log would mean that reading the file gave the store something to
        // report.
        Assert.DoesNotContain(game.Host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
        // Json.NET would otherwise turn the install date into a date value, whose text no longer
        // matches the stored string.
        var earlier = JsonConvert.DeserializeObject<JObject>(Earlier, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None });
        // Goes through the keys of the old file only, so keys that the launch adds are not
        // noticed.
        foreach (var (section, values) in earlier!)
        {
            foreach (var (key, value) in (JObject)values!)
            {
                // The defaults occur nowhere in the old file, so a key that was lost shows up as a
                // difference and does not pass for a stored 0.
                var now = section switch
                {
                    "Ints" => new JValue(Prefs.GetInt(key, -1)),
                    "Floats" => new JValue(Prefs.GetFloat(key, -1f)),
                    _ => new JValue(Prefs.GetString(key, "unset")),
                };
                // Floats need the comparison as text: 0.7777778 is parsed as a double, and the
                // stored float widened to a double is a slightly different number, though both
                // print alike.
                if (!Moving.Contains(key))
                    Assert.True(JToken.DeepEquals(value, now) || value!.ToString() == now.ToString(), $"{section}.{key}: {value} became {now}");
            }
        }
    }
}
