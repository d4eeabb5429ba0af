namespace RunwayRush.Engine;

/// <summary>
/// Answers the back key (Escape, or B on a controller). Registered handlers are asked newest first; the first that
/// returns true consumes the key. When none does, <see cref="UiSystem.BackPressed"/> is raised.
/// </summary>
public interface IBackKeyHandler
{
    bool OnBackKey();
}
