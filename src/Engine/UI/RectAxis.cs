/*
 * Picks the axis to size; SetSizeWithCurrentAnchors casts it, taking 0 as width.
 */
namespace RunwayRush.Engine;

public enum RectAxis { Horizontal, Vertical }
