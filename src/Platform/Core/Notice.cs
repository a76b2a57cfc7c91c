namespace Blockyard.Platform;

/// <summary>Something the player should know that the game cannot show in a scene of its own.</summary>
public readonly record struct Notice(NoticeKind Kind, string Subject = "", RefusalReason Reason = RefusalReason.None);
