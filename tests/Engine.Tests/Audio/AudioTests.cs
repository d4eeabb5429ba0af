/*
 * Checks audio playback on a headless host, whose backend records what was played so that tests
 * can read it back. Setup creates a host, then a source, and returns both with that engine's
 * recorder; a test then acts on the source, moves time on with the host and compares the recorder
 * with the source's own IsPlaying. Clip supplies generated tones whose length in seconds decides
 * when playback ends. The last test uses none of this and checks sample data, PCM and WAV
 * conversion directly.
 */
using System.Buffers.Binary;

namespace RunwayRush.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// A half-amplitude 440 Hz sine at 8000 samples a second, so 0.1 s comes to about 800 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.FromGenerator(name, seconds, t => MathF.Sin(t * 440f * MathF.Tau) * 0.5f, 8000);

    private static (HeadlessHost host, AudioSource source, RecordingAudioBackend rec) Setup()
    {
        // The host has to come first: creating one makes its engine current, and both the new
        // source and AudioSystem.Current then belong to it.
        var host = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        return (host, source, AudioSystem.Current.Recorder!);
    }

    [Fact]
    public void One_shots_overlap_and_are_recorded_with_volume_and_time()
    {
        var (host, source, rec) = Setup();
        source.Volume = 0.8f;
        host.RunFor(0.5f);
        source.PlayOneShot(Clip("click", 0.1f));
        source.PlayOneShot(Clip("coin", 0.3f), 0.5f);
        Assert.Equal(new[] { "click", "coin" }, rec.PlayedNames);
        // A one-shot is recorded at the source volume times its own scale: 0.8 with no scale
        // given, and 0.8 * 0.5 = 0.4 for the coin.
        Assert.Equal(0.8f, rec.Played[0].Volume, 4);
        Assert.Equal(0.4f, rec.Played[1].Volume, 4);
        Assert.Equal(0.5f, rec.Played[0].Time, 2);
        Assert.Equal("speaker", rec.Played[0].SourceName);
        Assert.True(rec.Played[0].OneShot);
        Assert.True(source.IsPlaying);
        // After 0.2 s the 0.1 s click is over but the 0.3 s coin is not; the next 0.15 s brings
        // the total to 0.35 s and ends both.
        host.RunFor(0.2f);
        Assert.True(source.IsPlaying);  // the longer one is still sounding
        host.RunFor(0.15f);
        Assert.False(source.IsPlaying);
        source.PlayOneShot(null);       // no clip: nothing
        Assert.Equal(2, rec.Played.Count);
    }

    [Fact]
    public void Playing_time_is_real_time_and_stops_for_the_listener_pause()
    {
        var (host, source, _) = Setup();
        source.Clip = Clip("jingle", 1f);
        source.Play();
        Time.TimeScale = 0f; // a paused game still hears its sounds end
        host.RunFor(0.6f);
        Assert.True(source.IsPlaying);
        // The pause holds the countdown: 0.6 s of the 1 s clip are used up, the next 2 s do not
        // count, and the final 0.5 s brings the total to 1.1 s.
        AudioListener.Pause = true;
        Assert.True(AudioSystem.Current.Recorder!.Paused);
        host.RunFor(2f);
        Assert.True(source.IsPlaying);
        AudioListener.Pause = false;
        host.RunFor(0.5f);
        Assert.False(source.IsPlaying);
        Assert.Null(AudioSystem.Current.Recorder!.VoiceOf(source)); // the backend was told the voice ended
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_play_restarts_it()
    {
        var (host, source, rec) = Setup();
        var music = Clip("tune", 0.5f);
        source.Clip = music;
        source.Loop = true;
        source.Play();
        // Three seconds is six times the clip's length, so only looping can keep it playing.
        host.RunFor(3f);
        Assert.True(source.IsPlaying);
        Assert.Same(music, rec.VoiceOf(source));
        Assert.True(rec.Played[0].Loop);
        // Play on a running voice starts it afresh and is recorded as a second play, rather than
        // being ignored.
        source.Play();
        Assert.Equal(2, rec.Count("tune"));
        // At 5 s the clap cannot have run out by itself, so IsPlaying turning false proves that
        // Stop ended it.
        source.PlayOneShot(Clip("clap", 5f));
        source.Stop();
        Assert.False(source.IsPlaying); // the voice and the one-shot both stop
        Assert.Null(rec.VoiceOf(source));
    }

    [Fact]
    public void Mute_and_volume_follow_the_voice_and_drop_muted_one_shots()
    {
        var (host, source, rec) = Setup();
        source.Clip = Clip("tune", 1f);
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        Assert.Equal(0.5f, rec.VoiceVolume(source));
        // Mute sets the running voice to zero volume without ending it, whereas a one-shot started
        // while muted is not recorded at all.
        source.Mute = true;
        Assert.Equal(0f, rec.VoiceVolume(source));
        Assert.True(source.IsPlaying); // muted music keeps running
        source.PlayOneShot(Clip("click", 0.1f));
        Assert.False(rec.WasPlayed("click"));
        source.Mute = false;
        // Volume is clamped to 1, and the live voice takes the clamped value at once, with no
        // frame run in between.
        source.Volume = 2f;
        Assert.Equal(1f, source.Volume);
        Assert.Equal(1f, rec.VoiceVolume(source));

        AudioListener.Volume = 0.25f;
        // Source volume 1 * scale 0.5 * listener 0.25 = 0.125.
        source.PlayOneShot(Clip("coin", 0.1f), 0.5f);
        Assert.Equal(0.125f, rec.Played[^1].Volume, 4); // heard volume includes the listener
        Assert.Equal(0.25f, rec.MasterVolume);
        host.RunFrames(1);
    }

    [Fact]
    public void Disabled_or_inactive_sources_refuse_and_disabling_stops()
    {
        var (host, source, rec) = Setup();
        source.Clip = Clip("tune", 1f);
        source.Loop = true;
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Null(rec.VoiceOf(source));
        // Clearing the log makes sure the message found below comes from this refused call.
        Log.Clear();
        source.PlayOneShot(Clip("click", 0.1f));
        Assert.False(rec.WasPlayed("click"));
        Assert.True(Log.Contains("Cannot play a disabled audio source"));

        source.Enabled = true;
        source.Play();
        // Destroying the object ends its looping voice at once, before the next frame runs.
        EngineObject.Destroy(source.GameObject);
        Assert.Null(rec.VoiceOf(source));
        host.RunFrames(1);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_enabled()
    {
        _ = new HeadlessHost();
        var go = new GameObject("music");
        // The object stays inactive while the clip and flag are set; on an active object the
        // component would wake inside AddComponent, before it had either.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("tune", 1f);
        source.PlayOnAwake = true;
        Assert.False(AudioSystem.Current.Recorder!.WasPlayed("tune"));
        go.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Each_engine_has_its_own_recorder_and_listener()
    {
        var (_, source, rec) = Setup();
        AudioListener.Volume = 0.1f;
        source.PlayOneShot(Clip("click", 0.1f));
        // The second Setup makes a new engine current, so the static AudioListener now reads that
        // engine's default of 1 and not the 0.1 set on the first.
        var (_, _, fresh) = Setup();
        Assert.NotSame(rec, fresh);
        Assert.Empty(fresh.Played);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void Clips_know_their_length_and_convert_to_pcm_and_wav()
    {
        // Samples are interleaved by channel: index 0 is the left value of the first frame, 2 cut
        // to 1, and index 1 is the right. 0.5 s at 1000 Hz gives 500 frames, or 1000 samples.
        var stereo = AudioClip.FromGenerator("s", 0.5f, (t, c) => c == 0 ? 2f : -0.5f, 1000, 2);
        Assert.Equal(500, stereo.Frames);
        Assert.Equal(0.5f, stereo.Length, 4);
        Assert.Equal(1f, stereo.Samples[0]);      // clamped
        Assert.Equal(-0.5f, stereo.Samples[1]);
        var pcm = stereo.ToPcm16();
        Assert.Equal(32767, pcm[0]);
        var back = new AudioClip("b", pcm, 1000, 2);
        // Sixteen bits cannot hold the float exactly, so the round trip is compared to three
        // decimals only.
        Assert.Equal(stereo.Samples[1], back.Samples[1], 3);

        var wav = stereo.ToWav();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The offsets follow the 44-byte WAV header: channels at 22, sample rate at 24, data size
        // at 40. 500 frames * 2 channels * 2 bytes = 2000, and byte 46 holds the second sample.
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(1000, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(500 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(44 + 2000, wav.Length);
        Assert.Equal(pcm[1], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));

        // Rejected are a zero sample rate, three channels, and three samples for two channels,
        // which do not fill whole frames.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[4], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[4], 100, 3));
        Assert.Throws<ArgumentException>(() => new AudioClip("x", new float[3], 100, 2));
    }
}
