namespace Blockyard.Content.Sound;

/// <summary>
/// One bar of drums, 16 steps a lane: '.' rest; kick and snare 'x' (snare 'r' is a rim click); hat 'x'
/// closed and 'o' open; toms 'h' high and 'l' low. A capital letter is an accent.
/// </summary>
public sealed record DrumPattern(string Kick, string Snare, string Hat, string Toms = "................");
