namespace Blockyard.Platform.Desktop;

/// <summary>One laid-out line of a text: the characters [Start, End) and its width in pixels.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
