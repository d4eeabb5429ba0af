using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>
/// A recorded run, read whole from its file: how it started (<see cref="Header"/>), its frames in
/// order and their input events. The file is lines of text:
/// <code>
/// runway-rush-replay 1
/// build VERSION-DIGEST
/// seed N
/// clock game|device UTC-TICKS OFFSET-MINUTES
/// offline 0|1
/// host headless|window
/// env NAME BASE64        (any number)
/// file NAME BASE64       (any number)
/// frames
/// DT|= [t:TICKS] [EVENT ...]   (one line per frame; "=" repeats the last time step)
/// end FRAMES [profile:DIGEST]
/// </code>
/// </summary>
public sealed class Replay
{
    public const string Magic = "runway-rush-replay";
    public const int Version = 1;

    internal Replay(ReplayHeader header, List<ReplayFrame> frames, List<InputEvent> events, string? endProfile)
    {
        Header = header;
        Frames = frames;
        Events = events;
        EndProfile = endProfile;
    }

    /// <summary>The digest (<see cref="ReplayDigest"/>) of the profile text the recorded run ended with; null when the recording has none.</summary>
    public string? EndProfile { get; }

    /// <summary>Whether a profile text is the one the recorded run ended with (null when the recording does not say).</summary>
    public bool? EndsLike(string? profile) => EndProfile is null ? null : profile is not null && ReplayDigest.Of(profile) == EndProfile;

    public ReplayHeader Header { get; }

    public IReadOnlyList<ReplayFrame> Frames { get; }

    public IReadOnlyList<InputEvent> Events { get; }

    /// <summary>Reads a recording; a damaged one, or one from another build, throws <see cref="ReplayFileException"/> naming the first line it could not use.</summary>
    public static Replay Read(TextReader reader, string build) => new ReplayReader(reader, build).Read();

    public static Replay ReadFile(string path, string build)
    {
        using var reader = new StreamReader(path);
        return Read(reader, build);
    }
}
