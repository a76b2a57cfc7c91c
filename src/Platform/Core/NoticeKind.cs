namespace Blockyard.Platform;

/// <summary>What a <see cref="Notice"/> tells the player.</summary>
public enum NoticeKind
{
    /// <summary>The store file was damaged and moved aside; <see cref="Notice.Subject"/> is the copy's file name.</summary>
    StoreMovedAside,

    /// <summary>The store file was damaged and could not even be moved aside: nothing is saved.</summary>
    StoreStuck,

    /// <summary>Nothing can be written in the data folder: saves are not kept this session.</summary>
    DataFolderReadOnly,

    /// <summary>A save did not reach the disk (the store tries again at the next one).</summary>
    SaveFailed,

    /// <summary>The player's skin was not taken; <see cref="Notice.Reason"/> says why.</summary>
    SkinRefused,

    /// <summary>The last run ended on an error; <see cref="Notice.Subject"/> is the report's file name.</summary>
    CrashReported,
}
