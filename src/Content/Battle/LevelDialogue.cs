namespace Blockyard.Content;

/// <summary>A level's intro dialogue; <paramref name="NotGoOn"/> keeps the battle from starting when it ends.</summary>
public sealed record LevelDialogue(DialogueLine[] Lines, bool NotGoOn = false);
