/*
 * Checks the analytics path at three levels: the enum names used as event names, the journal file
 * they are written to, and the sequence of events a battle sends. The journal tests work in a
 * temporary folder unique to the test object, either through AnalystManager with a folder-backed
 * preference store or on an AnalyticsJournal built directly. The battle tests run a BattleFixture
 * and read back the names AnalystManager has logged, through Videos.AnalyticsNames. Engine,
 * preferences and log sink are shared static state, so the tests replace them and put them back.
 */
using System.Text.Json;
using Brimlode.Engine.Core;
using Brimlode.Engine.Storage;
using Brimlode.Game.Framework;
using Brimlode.Game.Services;
using Brimlode.Game.Services.Analytics;
using Brimlode.Game.Tests.Battle;
using static Brimlode.Game.Tests.Battle.BattleFixture;

namespace Brimlode.Game.Tests.Services;

/// <summary>The analytics vocabulary, the journal in the data folder and the events a battle sends.</summary>
public sealed class AnalyticsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "brimlode-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The engine is reset and the folder-backed preferences are replaced before the folder is
        // deleted. Tests that never created the folder end here too: DirectoryNotFoundException is
        // an IOException, so the catch covers it.
        EngineLoop.Reset();
        Prefs.Current = new PreferenceStore();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(0, "PlayStage")]
    [InlineData(1, "AdsRewardTotal")]
    [InlineData(2, "AdsRewardFreeGem")]
    [InlineData(3, "AdsRewardFreeChestOne")]
    [InlineData(4, "AdsRewardFreeChestTwo")]
    [InlineData(5, "AdsRewardFreeGold")]
    [InlineData(6, "AdsRewardRevive")]
    [InlineData(7, "AdsRewardBooster")]
    [InlineData(8, "AdsRewardEnergy")]
    [InlineData(9, "AdsRewardOffine")]
    [InlineData(10, "AdsRewardResetSkill")]
    public void Each_event_is_sent_under_its_members_name(int value, string name)
    {
        Assert.Equal(name, ((AnalystEvent)value).ToString());
        // Pins the number of members to the eleven rows above, so a new event fails here until it
        // gets a row. The expected names are literal strings, which makes renaming a member, even
        // to correct its spelling, show up as a change to the data sent.
        Assert.Equal(11, Enum.GetValues<AnalystEvent>().Length);
    }

    [Fact]
    public void Events_are_journaled_as_json_lines_with_time_session_and_name_in_the_data_folder()
    {
        EngineLoop.Reset();
        // The store on the temporary folder goes in before the manager is used, because the
        // journal is expected in that same folder.
        Prefs.Current = new PreferenceStore(folder);
        var analytics = AnalystManager.Instance;
        analytics.LogEvent(AnalystEvent.PlayStage);
        analytics.WinStage(4);
        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsJournal.FileName));
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("PlayStage", first.GetProperty("name").GetString());
        Assert.Equal(analytics.sessionId, first.GetProperty("session").GetString());
        // Only a rough check that the time is current: five minutes of slack keep a slow run from
        // failing it.
        Assert.True(first.GetProperty("time").GetDateTimeOffset() > DateTimeOffset.UtcNow.AddMinutes(-5));
        Assert.Equal("Stage_4_win", JsonDocument.Parse(lines[1]).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void The_journal_rolls_over_at_its_size_limit_and_keeps_one_old_file()
    {
        var journal = new AnalyticsJournal(folder, maxBytes: 400);
        var record = new AnalyticsRecord(DateTimeOffset.UnixEpoch, "s", "AdsRewardTotal");
        // The extra 1 is the line break, and the division rounds up, because a file takes lines
        // until it has reached the limit. With 90-byte lines, (400 + 89) / 90 gives 5 lines, the
        // fifth passing 400.
        int line = record.ToJsonLine().Length + 1, perFile = (400 + line - 1) / line;
        // Fills three files and starts a fourth. With 5 lines to a file that is 16 appends,
        // leaving 1 line in the current file and 5 in the rolled one.
        for (int i = 0; i < perFile * 3 + 1; i++) journal.Append(record);
        Assert.Single(File.ReadAllLines(journal.path));
        Assert.Equal(perFile, File.ReadAllLines(journal.rolledPath).Length);
        // Three rollovers still leave two files, so a rollover has to replace the previous old
        // file. Ordinal sorting keeps the comparison independent of directory order and culture.
        Assert.Equal(new[] { AnalyticsJournal.RolledFileName, AnalyticsJournal.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_stops_the_journal_with_one_line()
    {
        Directory.CreateDirectory(folder);
        // The journal's folder is placed beneath an ordinary file, so it cannot be created,
        // whatever rights the test runs with.
        string notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "");
        var errors = new List<string>();
        var previous = Log.Sink;
        Log.Sink = (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        try
        {
            var journal = new AnalyticsJournal(Path.Combine(notAFolder, "inside"));
            journal.Append(new AnalyticsRecord(DateTimeOffset.UnixEpoch, "s", "PlayStage"));
            // The second append must stay silent: after the first failure the journal gives up
            // instead of logging again for each event.
            journal.Append(new AnalyticsRecord(DateTimeOffset.UnixEpoch, "s", "PlayStage"));
        }
        finally { Log.Sink = previous; }
        Assert.Single(errors);
    }

    [Fact]
    public void Starting_a_battle_in_chapter_three_sends_play_stage_then_its_play_event()
    {
        using var fixture = new BattleFixture();
        fixture.WriteMap(3);
        fixture.WriteChapter(3, 1, 1);
        fixture.StartBattle(3);
        // Compares the whole list, so an extra event or a swapped order fails as well.
        Assert.Equal(new[] { "PlayStage", "Stage_3_play" }, Videos.AnalyticsNames());
    }

    [Fact]
    public void Winning_chapter_one_sends_a_round_event_for_each_completed_round_and_the_win()
    {
        using var fixture = new BattleFixture();
        fixture.WriteChapter(1, 1, 1, 1);
        var game = fixture.StartBattle(1);
        for (int round = 0; round < 3; round++)
        {
            Assert.True(RunUntil(() => game.gameState == Game.Battle.GameState.WaitingPlayerAttack, 5f));
            FireStraightUp();
            // Waits until a ball is in play before the enemies are killed, so that the round ends
            // after a shot, as it would for a player.
            Assert.True(RunUntil(() => game.listBallActive.Count > 0, 2f));
            KillAll();
        }
        Assert.True(RunUntil(() => game.gameState == Game.Battle.GameState.GameOver, 5f));
        var names = Videos.AnalyticsNames();
        Assert.Equal(new[] { "Stage1_Round_0", "Stage1_Round_1" }, names.Where(n => n.StartsWith("Stage1_Round_")).Take(2));
        // Rounds count from 0, so the third is Round_2. The win is sent before that last round
        // event, and this order is part of what is checked.
        Assert.Equal(new[] { "Stage_1_win", "Stage1_Round_2" }, names.TakeLast(2));
    }
}
