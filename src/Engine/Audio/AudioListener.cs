namespace RunwayRush.Engine;

/// <summary>The ears of the running engine: a master volume and a pause for every sound.</summary>
public static class AudioListener
{
    /// <summary>Master volume in [0, 1], applied on top of every source.</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }

    /// <summary>Pauses every sound (and the clocks that end them) until cleared.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }
}
