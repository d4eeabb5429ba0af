namespace RunwayRush.Engine;

/// <summary>The corner a grid fills from; rows always fill across first.</summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
