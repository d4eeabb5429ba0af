/*
 * Checks the sounds and flying icons of FeelingManager in the small scene built by FeelingFixture.
 * Sounds are judged by what the recording backend was asked to play, icons by the active copies
 * that Flying finds under the effect layer. The tests step simulated time to moments just before
 * or after a known duration. The fixture seeds the random generator, so the drawn counts and
 * offsets repeat from run to run.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

public class FeelingManagerTests
{
    [Fact]
    public void One_shots_follow_the_sound_switch_and_overlap_while_the_music_ignores_it()
    {
        var f = new FeelingFixture();
        var fm = f.Feeling;

        fm.PlaySoundOneShot(fm.clickSound);
        fm.PlaySoundOneShot(fm.voteSound);
        Assert.Equal(new[] { "click", "vote" }, f.Recorder.PlayedNames);
        Assert.All(f.Recorder.Played, p => Assert.True(p.OneShot));
        Assert.Equal(fm.voteSound.volume, f.Recorder.Played[1].Volume, 3);
        Assert.True(fm.SoundOne!.IsPlaying);

        // The switch is read when a one-shot is asked for, so flipping it on the settings screen
        // silences the next calls at once. The music below is started with the switch still off
        // and must play.
        f.Setting.isSound = false;
        f.Recorder.Clear();
        fm.PlaySoundOneShot(fm.clickSound);
        fm.PlaySoundOneShot(fm.wearFailSound);
        Assert.Empty(f.Recorder.Played);

        fm.PlayBackgroundSound(fm.bgSound, true);
        var music = Assert.Single(f.Recorder.Played);
        Assert.Equal("bg_music", music.ClipName);
        Assert.True(music.Loop);
        Assert.Same(fm.bgSound.clip, f.Recorder.VoiceOf(fm.BackgroundSound!));
    }

    [Fact]
    public void The_music_is_not_restarted_while_it_plays_and_starts_again_after_a_stop()
    {
        var f = new FeelingFixture();
        var fm = f.Feeling;
        fm.PlayBackgroundSound(fm.bgSound, true);
        f.Host.RunFor(20f); // longer than the loop: still the same voice
        fm.PlayBackgroundSound(fm.bgSound, true);
        // Two calls, one recorded start: asking for music that is already playing leaves it alone.
        Assert.Equal(1, f.Recorder.Count("bg_music"));

        fm.StopBgMusic();
        // Stopping frees the source's voice, which is what lets the next call start the clip a
        // second time.
        Assert.Null(f.Recorder.VoiceOf(fm.BackgroundSound!));
        fm.PlayBackgroundSound(fm.bgSound, true);
        Assert.Equal(2, f.Recorder.Count("bg_music"));
    }

    [Fact]
    public void A_slot_without_a_clip_is_silent()
    {
        var f = new FeelingFixture();
        // A new SoundInfor has no clip; both calls must return quietly, leaving nothing recorded
        // and the music source idle.
        f.Feeling.PlaySoundOneShot(new SoundInfor());
        f.Feeling.PlayBackgroundSound(new SoundInfor(), true);
        Assert.Empty(f.Recorder.Played);
        Assert.False(f.Feeling.BackgroundSound!.IsPlaying);
    }

    [Fact]
    public void Stars_fly_from_start_to_end_each_ringing_on_arrival_and_go_back_to_the_pool()
    {
        var f = new FeelingFixture();
        var start = new Vector3(200, 300, 0);
        var end = new Vector3(900, 1700, 0);
        f.Feeling.GetStarFx(start, end, 4);

        var icons = f.Flying(f.Feeling.star!);
        Assert.Equal(4, icons.Count);
        // No frame has run yet, so all four icons exist at once and sit exactly on the start
        // point.
        Assert.All(icons, i => Assert.Equal(start, i.Transform.Position));
        Assert.All(icons, i => Assert.Equal(FeelingManager.IconScale, i.Transform.LocalScale.X, 4));

        f.Host.RunFor(0.28f); // every burst takes at least 0.3 s: all are still near the start
        Assert.All(icons, i =>
        {
            var p = i.Transform.Position;
            Assert.InRange(p.X, start.X - 125f, start.X + 125f);
            Assert.InRange(p.Y, start.Y - 50f, start.Y + 50f);
        });
        Assert.Equal(0, f.Recorder.Count("add_gold"));

        // 0.28 + 1.7 = 1.98 s, past the longest trip of 1.9 s, so each star has rung once and been
        // parked.
        f.Host.RunFor(1.7f); // the longest trip is 0.7 s + 1.2 s
        Assert.Equal(4, f.Recorder.Count("add_gold"));
        Assert.Empty(f.Flying(f.Feeling.star!));

        // The next burst reuses the parked copies instead of making new ones.
        int children = f.Feeling.efxHolder!.ChildCount;
        // Three stars are asked for while four copies are parked, so the layer must not gain a
        // child.
        f.Feeling.GetStarFx(start, end, 3);
        Assert.Equal(children, f.Feeling.efxHolder.ChildCount);
    }

    [Fact]
    public void A_gold_burst_has_fifteen_to_twenty_four_coins_that_land_on_the_end()
    {
        var f = new FeelingFixture();
        var counts = new List<int>();
        for (int run = 0; run < 12; run++)
        {
            f.Feeling.GetGoldFx(new Vector3(540, 400, 0), new Vector3(100, 1800, 0));
            counts.Add(f.Flying(f.Feeling.gold!).Count);
            // 2.1 s lets the whole burst land, so the next count does not include coins from this
            // one.
            f.Host.RunFor(2.1f);
            Assert.Empty(f.Flying(f.Feeling.gold!));
        }
        Assert.All(counts, c => Assert.InRange(c, 15, 24));
        // Twelve bursts that all matched would mean the number is fixed; the range check alone
        // would not notice.
        Assert.True(counts.Distinct().Count() > 1, "the count is drawn again for every burst");
        Assert.Empty(f.Recorder.Played); // gold flies silently; the counting screen plays its own sound
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ten_emotion_faces_rise_one_every_fifth_of_a_second_and_fade(bool isFun)
    {
        var f = new FeelingFixture();
        var fm = f.Feeling;
        var start = new Vector3(540, 500, 0);
        fm.ShowEmotionFx(start, isFun);
        // The first face appears after one interval of 0.2 s, not at the call itself.
        Assert.Empty(f.Flying(fm.emo!));

        f.Host.RunFor(0.21f);
        var first = Assert.Single(f.Flying(fm.emo!));
        Assert.InRange(first.Transform.Position.X, start.X - 300f, start.X + 300f);
        f.Host.RunFor(1.75f);
        var seen = f.Flying(fm.emo!);
        // 0.21 + 1.75 = 1.96 s, and 1.96 / 0.2 = 9.8 is cut to 9 faces. The first, from 0.2 s,
        // lasts until about 2.2 s, so none has gone yet.
        Assert.Equal(EmotionCountAt(1.96f), seen.Count);

        var allowed = isFun ? new[] { fm.fun1, fm.fun2, fm.fun3 } : new[] { fm.sad1, fm.sad2, fm.sad3 };
        // isFun chooses the set of three sprites, and a face from the other set fails the test.
        Assert.All(seen, g => Assert.Contains(g.GetComponent<Image>()!.Sprite, allowed));
        Assert.True(first.GetComponent<Image>()!.Color.A < 0.5f, "the first face has mostly faded");
        // Linear rise from the start to local height 300 over 2 s: 1.76 s in, 88 % of the way.
        float startLocal = start.Y - fm.efxHolder!.Position.Y;
        // The start is a world position but the rise ends at a local height, so the layer's own
        // height is taken off first. 1.96 - 0.2 = 1.76 s of 2 s gives the 0.88.
        Assert.Equal(startLocal + (FeelingManager.EmotionRise - startLocal) * 0.88f, first.Transform.LocalPosition.Y, 0);

        // The tenth face appears at about 2 s and is gone by 4 s; this runs to 4.46 s.
        f.Host.RunFor(2.5f);
        Assert.Empty(f.Flying(fm.emo!));
    }

    // Faces spawned by then (one each 0.2 s, each shown for 2 s).
    private static int EmotionCountAt(float t) => Math.Min(FeelingManager.EmotionCount, (int)(t / 0.2f));
}
