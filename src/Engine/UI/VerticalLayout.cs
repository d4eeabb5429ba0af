namespace RunwayRush.Engine;

/// <summary>Children stacked top to bottom in sibling order.</summary>
public sealed class VerticalLayout : LinearLayout
{
    protected override bool Vertical => true;
}
