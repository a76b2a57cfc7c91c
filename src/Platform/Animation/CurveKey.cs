namespace Blockyard.Platform;

/// <summary>
/// One key of a clip curve. Vectors use x, y and z; rotations are quaternions in x, y, z, w; the active
/// flag is x (1 on, 0 off). <see cref="Step"/> holds the value until the next key.
/// </summary>
internal readonly record struct CurveKey(float Time, Vector4 Value, bool Step) : ITimedKey;
