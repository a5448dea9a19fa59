/*
 * Reads the reward track's entry status straight from profile fields, without a screen, and checks
 * the state, the progress text and the bar's fill. The profile is changed first and the status
 * asked for afterwards, so each result comes from stored experience, chapter progress and recorded
 * claims. Claims for levels are checked against stages with the same number, 10, to show that the
 * two records stay apart.
 */
using Brimlode.Game.Data;
using Brimlode.Game.Meta.Economy.Tracks;

namespace Brimlode.Game.Tests.Economy;

public sealed class RewardTrackTests : EconomyTestBase
{
    [Theory]
    [InlineData(false, 0, false, 20, TrackState.Progress, "0/20", 0f)]
    [InlineData(true, 7, false, 20, TrackState.Progress, "7/20", 0.35f)]
    [InlineData(true, 7, false, 0, TrackState.Progress, "7/0", 0f)]      // no chapter information: an empty bar
    [InlineData(true, 19, true, 20, TrackState.Claimable, "20/20", 1f)]
    public void A_stage_entry_shows_the_rounds_done_of_the_chapter(bool unlocked, int maxRound, bool cleared, int total, TrackState state, string text, float fill)
    {
        // Chapters[10] is written after the unlock; the locked case skips both and must read 0/20.
        // With isSuccess set, 19 rounds of 20 still read as 20/20.
        if (unlocked) { Profile.UnlockChapter(10); Profile.Chapters[10].maxRound = maxRound; Profile.Chapters[10].isSuccess = cleared; }
        var status = RewardTracks.StageStatus(10, total, Profile);
        Assert.Equal((state, text), (status.state, status.ProgressText));
        Assert.Equal(fill, status.Fill, 3);
    }

    [Theory]
    [InlineData(0, 10, TrackState.Progress, 0f)]
    [InlineData(6, 10, TrackState.Progress, 0.6f)]
    [InlineData(10, 10, TrackState.Claimable, 1f)]
    [InlineData(0, 0, TrackState.Claimable, 0f)]   // a level of 0: never a division by zero
    public void A_level_entry_shows_the_player_level_of_its_level(int playerLevel, int level, TrackState state, float fill)
    {
        // The experience table is indexed from zero, so level 6 takes entry 5, and level 0 needs
        // its own branch to avoid index -1.
        Profile.exp = playerLevel == 0 ? 0 : GameConfig.levelExpRequire[playerLevel - 1];
        var status = RewardTracks.LevelStatus(level, Profile);
        Assert.Equal(state, status.state);
        Assert.Equal(fill, status.Fill, 3);
    }

    [Fact]
    public void A_claim_is_recorded_once_and_the_level_and_stage_records_do_not_mix()
    {
        Profile.exp = GameConfig.levelExpRequire[9];
        Profile.CompleteChapter(10);
        Assert.True(RewardTracks.RecordLevelClaim(10, Profile));
        Assert.False(RewardTracks.RecordLevelClaim(10, Profile));
        Assert.Equal(TrackState.Done, RewardTracks.LevelStatus(10, Profile).state);
        Assert.Equal(TrackState.Claimable, RewardTracks.StageStatus(10, 30, Profile).state);
        // One entry after two attempts: the refused claim added no duplicate.
        Assert.Equal(new[] { 10 }, Profile.listRewardLevelExtraRecevied);
    }
}
