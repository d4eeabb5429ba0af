namespace RunwayRush.Engine;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    ColumnsByWidth,
    /// <summary>Exactly <see cref="GridLayout.ConstraintCount"/> columns.</summary>
    FixedColumnCount,
    /// <summary>Exactly <see cref="GridLayout.ConstraintCount"/> rows (the grid grows sideways).</summary>
    FixedRowCount,
}
