namespace Blockyard.Platform;

/// <summary>
/// One request a source was given: which clip, how loud (the source's volume times the one-shot's
/// scale, at that moment), whether it was a one-shot, and the scaled game time it was asked at.
/// </summary>
public readonly record struct AudioPlay(AudioClip Clip, float Volume, bool IsOneShot, float TimeSinceStart);
