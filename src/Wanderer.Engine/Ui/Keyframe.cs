namespace Wanderer.Engine.Ui;

/// <summary>A point of an animation curve with the slopes of the curve arriving at it and leaving it (0 is flat).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
