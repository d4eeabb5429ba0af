using RunwayRush.Engine;
using RunwayRush.Game.Feedback;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// Every sound of the game, synthesised once per process on first use (the music takes a few
/// tens of milliseconds; the effects far less), and <see cref="Assign"/>, which fills all twelve
/// sound slots of the sound manager with a clip and a volume, as the scene data would.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> _click = new(EffectSounds.Click);
    private static readonly Lazy<AudioClip> _circle = new(EffectSounds.Circle);
    private static readonly Lazy<AudioClip> _timeUp = new(EffectSounds.TimeUp);
    private static readonly Lazy<AudioClip> _photo = new(EffectSounds.Photo);
    private static readonly Lazy<AudioClip> _vote = new(EffectSounds.Vote);
    private static readonly Lazy<AudioClip> _addGold = new(EffectSounds.AddGold);
    private static readonly Lazy<AudioClip> _wearFail = new(EffectSounds.WearFail);
    private static readonly Lazy<AudioClip> _audience = new(CrowdSounds.Audience);
    private static readonly Lazy<AudioClip> _clapPerform = new(CrowdSounds.ClapPerform);
    private static readonly Lazy<AudioClip> _clapWin = new(CrowdSounds.ClapWin);
    private static readonly Lazy<AudioClip> _drum = new(CrowdSounds.Drum);
    private static readonly Lazy<AudioClip> _music = new(MusicLoop.Build);

    public static AudioClip Click => _click.Value;
    public static AudioClip Circle => _circle.Value;
    public static AudioClip TimeUp => _timeUp.Value;
    public static AudioClip Photo => _photo.Value;
    public static AudioClip Vote => _vote.Value;
    public static AudioClip AddGold => _addGold.Value;
    public static AudioClip WearFail => _wearFail.Value;
    public static AudioClip Audience => _audience.Value;
    public static AudioClip ClapPerform => _clapPerform.Value;
    public static AudioClip ClapWin => _clapWin.Value;
    public static AudioClip Drum => _drum.Value;
    public static AudioClip Music => _music.Value;

    /// <summary>
    /// Fills every sound slot of the sound manager. Volumes level what is heard: effects at about
    /// 0.07 to 0.15 RMS (the claps at full volume, being noise), the music under them at about 0.05.
    /// </summary>
    public static void Assign(FeelingManager f)
    {
        ArgumentNullException.ThrowIfNull(f);
        f.clickSound = Slot(Click, 0.6f);
        f.bgSound = Slot(Music, 0.35f);
        f.circleSound = Slot(Circle, 0.7f);
        f.timeUpSound = Slot(TimeUp, 0.8f);
        f.photoSound = Slot(Photo, 0.6f);
        f.audienceSound = Slot(Audience, 0.4f);
        f.clapSoundPerform = Slot(ClapPerform, 1f);
        f.voteSound = Slot(Vote, 0.7f);
        f.drumSound = Slot(Drum, 0.8f);
        f.clapSoundWin = Slot(ClapWin, 1f);
        f.addGoldSound = Slot(AddGold, 0.45f);
        f.wearFailSound = Slot(WearFail, 0.55f);
    }

    private static SoundInfor Slot(AudioClip clip, float volume) => new() { clip = clip, volume = volume };
}
