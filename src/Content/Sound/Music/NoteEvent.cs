namespace Blockyard.Content.Sound;

/// <summary>One note for the band: when (seconds into the loop), how long it is held, which instrument, which MIDI note, how hard.</summary>
public readonly record struct NoteEvent(double Start, float Length, Instrument Instrument, int Note, float Velocity);
