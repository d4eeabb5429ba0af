namespace RunwayRush.Engine;

/// <summary>Children side by side, left to right in sibling order.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    protected override bool Vertical => false;
}
