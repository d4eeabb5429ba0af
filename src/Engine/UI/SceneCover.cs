namespace RunwayRush.Engine;

/// <summary>
/// Marks a screen that covers nearly the whole game area with an opaque card. While one is active
/// the host draws the 3D view behind it as it stood on the frame the cover came up (one picture
/// kept from that frame) instead of drawing the world live: almost none of it shows, and what
/// shows at the card's edges need not move. Where nothing draws, nothing changes.
/// </summary>
public sealed class SceneCover : Behaviour
{
    protected internal override void OnEnable() => UiSystem.Instance.AddCover(this);

    protected internal override void OnDisable() => UiSystem.Instance.RemoveCover(this);
}
