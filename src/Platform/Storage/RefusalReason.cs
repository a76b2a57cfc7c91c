namespace Blockyard.Platform;

/// <summary>Why a file from outside the game was not taken; the words for the player are the caller's.</summary>
public enum RefusalReason
{
    None,
    Missing,

    /// <summary>A folder, pipe, device or socket where a file was expected.</summary>
    NotAFile,
    TooLarge,
    Unreadable,
    NotPng,
    WrongSize,
    Damaged,
}
