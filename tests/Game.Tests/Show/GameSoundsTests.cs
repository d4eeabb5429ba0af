/*
 * Checks the clips that GameSounds.Assign puts into a FeelingManager's sound slots. One theory
 * runs for each name in EffectSlots and looks at that slot's raw samples; one fact compares clip
 * names across the effects and the background music, then examines the music's loop. Both build a
 * HeadlessHost before the component and call Assign before reading a slot.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

public class GameSoundsTests
{
    private static readonly string[] EffectSlots =
    {
        "clickSound", "circleSound", "timeUpSound", "photoSound", "audienceSound", "clapSoundPerform",
        "voteSound", "drumSound", "clapSoundWin", "addGoldSound", "wearFailSound",
    };

    public static TheoryData<string> Slots() => new(EffectSlots);

    /// <summary>
    /// Reads a public field by its name, so the strings in EffectSlots must match FeelingManager's
    /// fields exactly. A name that no longer matches still compiles and fails only when the test
    /// runs.
    /// </summary>
    private static SoundInfor Slot(FeelingManager f, string field) =>
        (SoundInfor)typeof(FeelingManager).GetField(field)!.GetValue(f)!;

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_effect_is_a_short_clean_clip_that_starts_and_ends_in_silence(string field)
    {
        _ = new HeadlessHost();
        var f = new GameObject("f").AddComponent<FeelingManager>();
        GameSounds.Assign(f);
        var slot = Slot(f, field);
        var clip = Assert.IsType<AudioClip>(slot.clip);
        Assert.InRange(slot.volume, 0.3f, 1f);
        Assert.InRange(clip.Length, 0.04f, 3.5f);
        var s = clip.Samples;
        Assert.All(s, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 0.9f));
        float peak = s.Max(MathF.Abs);
        Assert.True(peak > 0.3f, $"{clip.Name} is audible");
        Assert.True(MathF.Abs(s[0]) < 0.05f, $"{clip.Name} starts without a click");
        // Four samples are checked, not just the last, since a wave can cross zero at a single
        // sample while it is still loud.
        Assert.True(s.TakeLast(4).All(x => MathF.Abs(x) < 0.01f), $"{clip.Name} ends without a click");
    }

    [Fact]
    public void Every_slot_has_its_own_clip_and_the_music_loops_without_a_seam()
    {
        _ = new HeadlessHost();
        var f = new GameObject("f").AddComponent<FeelingManager>();
        GameSounds.Assign(f);
        // Names stand in for the clips: eleven effects and the music must give twelve different
        // ones.
        var names = EffectSlots.Select(n => Slot(f, n).clip!.Name).Append(f.bgSound.clip!.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());

        var music = f.bgSound.clip!;
        Assert.Equal(16f, music.Length, 2);
        var m = music.Samples;
        // Across the loop point the wave moves no more than it does between neighbouring samples elsewhere.
        float seam = MathF.Abs(m[0] - m[^1]);
        float typical = Enumerable.Range(1, m.Length - 1).Select(i => MathF.Abs(m[i] - m[i - 1])).Max();
        Assert.True(seam <= typical, $"seam step {seam} vs largest step {typical}");
        // It is music, not silence: loud on every beat somewhere in each second.
        for (int second = 0; second < 16; second++)
            Assert.True(m.Skip(second * music.SampleRate).Take(music.SampleRate).Max(MathF.Abs) > 0.2f);
    }
}
