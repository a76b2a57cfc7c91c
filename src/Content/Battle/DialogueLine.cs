namespace Blockyard.Content;

/// <summary>One line of the intro dialogue: the text, its voice clip and its talking animation.</summary>
public sealed record DialogueLine(string Text, string Voice = "", int Anim = 0);
