/*
 * Checks the calculations behind the field of bots without running a race: profiles blended by
 * difficulty, nicknames, racer ids, places in the chain and gaps on the lap. Each test builds the
 * config or profile it needs and calls the calculation directly. The cases go past the ends of the
 * ranges on purpose, to fix how values are held or wrapped.
 */
using System.Text.RegularExpressions;

namespace Veldrun.Game.Tests.Race;

public sealed class BotRosterTests
{
    [Theory]
    [InlineData(5, 20f)]
    [InlineData(3, 12f)]
    [InlineData(-3, 0f)]
    [InlineData(14, 40f)]
    public void ADifficultyBlendsItsTwoNearestProfiles(int difficulty, float spacing)
    {
        // The spacings are 0, 10, 20, 30 and 40, and difficulties 0 to 10 spread over them.
        // Difficulty 3 lies at 0.3 * 4 = 1.2, a fifth of the way from 10 to 20, hence 12; -3 and
        // 14 are held at the ends.
        BotAIProfile[] profiles = [.. Enumerable.Range(0, 5).Select(index => new BotAIProfile { ChainSpacing = 10f * index })];
        var config = new SceneLoaderServiceConfig { AIProfiles = profiles };

        var profile = config.GetProfileForLevel(new LevelConfig { DisplayName = "Ridge", Difficulty = difficulty })!;

        Assert.Equal(spacing, profile.ChainSpacing, 3);
        Assert.Equal("Level_Ridge_AI", profile.Name);
    }

    /// <summary>
    /// There are 105 plain names. Index 211 is 2 * 105 + 1, the second name in the third round, and
    /// -1 wraps back to the last one.
    /// </summary>
    [Theory]
    [InlineData(0, "Blaze")]
    [InlineData(104, "Pixel")]
    [InlineData(105, "Blaze_2")]
    [InlineData(211, "Thunder_3")]
    [InlineData(-1, "Pixel")]
    public void PlainNamesAreNumberedOnceTheWordsRunOut(int index, string name) =>
        Assert.Equal(name, BotNicknameGenerator.GetPlainName(index));

    [Fact]
    public void NicknamesRepeatWithTheirSeedAndComeInEveryForm()
    {
        var names = Enumerable.Range(-500, 1000).Select(BotNicknameGenerator.Generate).ToList();

        Assert.Equal(names, Enumerable.Range(-500, 1000).Select(BotNicknameGenerator.Generate));
        string[] forms = ["^[A-Z][a-z]+$", @"[a-z]0\d$", "[a-z][_.][A-Z]", @"^Mr\D+\d+$", "GG$", "^[A-Z]+$", "^[a-z]+$"];
        foreach (string form in forms)
            Assert.Contains(names, name => Regex.IsMatch(name, form));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoTwoRacersShareAnIdEvenWhenThePlayerTakesABotsName(bool generated)
    {
        var config = new SceneLoaderServiceConfig { UseGeneratedNicknames = generated };
        for (int seed = 0; seed < 500; seed++)
        {
            // The player takes the very name that slot 3 gets for this seed, so a clash is certain
            // unless the ids resolve it.
            string player = config.GetBotName(3, seed);
            var ids = new RacerIds(config, player, botCount: 7, seed);

            Assert.Distinct(Enumerable.Range(0, 7).Select(ids.TakeForBot).Append(player));
        }
    }

    [Theory]
    [InlineData(0f, 45f, 9f)]
    [InlineData(0.375f, 19.5f, -16.5f)]
    [InlineData(0.9f, -6f, -42f)]
    public void TheChainSlidesBackPastThePlayerOverTheLap(float progress, float firstBotLead, float lastBotLead)
    {
        var profile = new BotAIProfile();

        float position = BotChain.PlayerPosition(profile, botCount: 4, progress);

        // A lead is 12 * (position - rank). The position falls from 3.75 at the start through
        // 1.625 to -0.5, so the first bot ends 6 behind the player.
        Assert.Equal(firstBotLead, BotChain.IdealLead(profile, position, rank: 0), 3);
        Assert.Equal(lastBotLead, BotChain.IdealLead(profile, position, rank: 3), 3);
    }

    /// <summary>
    /// From 0.99 to 0.01 is 0.02 across the line, not -0.98. Exactly half a lap counts as ahead,
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0.01f, 0.02f)]
    [InlineData(0.01f, 0.99f, -0.02f)]
    [InlineData(0.75f, 0.25f, 0.5f)]
    public void GapsAreMeasuredTheShortWayRoundTheLap(float from, float to, float delta) =>
        Assert.Equal(delta, LapMaths.SignedProgressDelta01(from, to), 4);
}
