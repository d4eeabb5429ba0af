using RunwayRush.Engine;

namespace RunwayRush.Game.Feedback;

/// <summary>
/// The sound half of the sound and flying-icon service: the game's sound slots, the two audio
/// sources (music and effects, made on this object) and the three play operations. One-shots
/// honour the settings screen's sound switch; the music honours its music switch: it starts only
/// while the switch is on (so a level that starts the music leaves it off when the player switched
/// it off), and the switch itself stops or starts it through <see cref="StopBgMusic"/> and
/// <see cref="PlayBackgroundSound"/>.
/// </summary>
public partial class FeelingManager
{
    public SoundInfor clickSound = new();
    public SoundInfor bgSound = new();
    public SoundInfor circleSound = new();
    public SoundInfor timeUpSound = new();
    public SoundInfor photoSound = new();
    public SoundInfor audienceSound = new();
    public SoundInfor clapSoundPerform = new();
    public SoundInfor voteSound = new();
    public SoundInfor drumSound = new();
    public SoundInfor clapSoundWin = new();
    public SoundInfor addGoldSound = new();
    public SoundInfor wearFailSound = new();

    public AudioSource? BackgroundSound;
    public AudioSource? SoundOne;

    protected override void Start() => EnsureSources();

    public void PlaySoundOneShot(SoundInfor slot)
    {
        if (!SoundOn() || slot.clip is null) return;
        EnsureSources();
        SoundOne!.Clip = slot.clip;
        SoundOne.Volume = slot.volume;
        SoundOne.PlayOneShot(slot.clip);
    }

    public void PlayBackgroundSound(SoundInfor slot, bool loop)
    {
        EnsureSources();
        if (!MusicOn() || slot.clip is null || BackgroundSound!.IsPlaying) return;
        BackgroundSound.Clip = slot.clip;
        BackgroundSound.Volume = slot.volume;
        BackgroundSound.Loop = loop;
        BackgroundSound.Play();
    }

    public void StopBgMusic()
    {
        EnsureSources();
        BackgroundSound!.Stop();
    }

    private static bool SoundOn() => UIManager.ins.canvasSetting.isSound;

    private static bool MusicOn() => UIManager.ins.canvasSetting.isMusic;

    // Made when the manager starts; a call that comes earlier in the same frame makes them then.
    private void EnsureSources()
    {
        if (BackgroundSound == null) BackgroundSound = GameObject.AddComponent<AudioSource>();
        if (SoundOne == null) SoundOne = GameObject.AddComponent<AudioSource>();
    }
}
