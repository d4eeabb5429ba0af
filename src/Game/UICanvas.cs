using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// Base of every screen. Opening shows the screen's own object, closing hides it; a screen that
/// overrides either calls the base and adds its own work. Screens keep no other shared state:
/// whether a screen is open is whether its object is shown.
/// </summary>
public class UICanvas : Behaviour
{
    public virtual void OnOpen() => GameObject.SetActive(true);

    public virtual void OnClose() => GameObject.SetActive(false);

    /// <summary>
    /// The back key (Escape) asks the top-most open screen first: a screen with a close button
    /// answers by running that button's handler and returning true. Screens that only their flow
    /// closes keep this default.
    /// </summary>
    public virtual bool CloseByBackKey() => false;
}
