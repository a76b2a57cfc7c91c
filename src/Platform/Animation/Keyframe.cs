namespace Blockyard.Platform;

/// <summary>A key of a response curve: its value at a time and the slopes into and out of it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f) : ITimedKey;
