namespace Velmorath.Engine;

/// <summary>A named input of a controller; a bool's default is 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
