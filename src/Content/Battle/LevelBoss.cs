namespace Blockyard.Content;

/// <summary>A boss fight's monster template, whether the win panel is skipped, and seconds between its moves.</summary>
public sealed record LevelBoss(string Template, bool NoWinUI = false, float Between = 7f);
