namespace RunwayRush.Engine;

/// <summary>
/// One sound started, as recorded headless: the clip's name, the volume heard (master volume
/// included), the engine's unscaled time, whether it was the source's looping voice, and the
/// playing object's name.
/// </summary>
public readonly record struct PlayedSound(string ClipName, float Volume, float Time, bool Loop, string SourceName, bool OneShot);
