namespace RunwayRush.Engine;

/// <summary>A declared parameter and the value it takes whenever the animator restarts.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
