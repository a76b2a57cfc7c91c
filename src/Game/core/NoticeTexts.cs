/*
 * Maps a notice's kind, and for a refused skin its reason, to a text key that is looked up afresh
 * on each call, so NoticeLine can call again after a language change.
 */
namespace Blockyard.Game;

/// <summary>The player's words for each notice, in the language in use.</summary>
public static class NoticeTexts
{
    /// <summary>
    /// An unlisted kind gives empty text, which makes NoticeLine hide its box.
    /// </summary>
    public static string For(Notice notice) => notice.Kind switch
    {
        NoticeKind.StoreMovedAside => Lang.F("notice.storeMovedAside", notice.Subject),
        NoticeKind.StoreStuck => Lang.T("notice.storeStuck"),
        NoticeKind.DataFolderReadOnly => Lang.T("notice.dataFolderReadOnly"),
        NoticeKind.SaveFailed => Lang.T("notice.saveFailed"),
        NoticeKind.SkinRefused => Lang.F("notice.skinRefused", SkinReason(notice.Reason)),
        NoticeKind.CrashReported => Lang.F("notice.crashReported", notice.Subject),
        _ => "",
    };

    /// <summary>
    /// The size limit is passed in KB: 256 * 1024 / 1024 gives 256. Any reason not listed reads as
    /// damaged.
    /// </summary>
    public static string SkinReason(RefusalReason reason) => reason switch
    {
        RefusalReason.TooLarge => Lang.F("notice.skin.tooLarge", MainSystem.MaxSkinBytes / 1024),
        RefusalReason.NotPng => Lang.T("notice.skin.notPng"),
        RefusalReason.WrongSize => Lang.T("notice.skin.wrongSize"),
        RefusalReason.NotAFile => Lang.T("notice.skin.notAFile"),
        RefusalReason.Unreadable => Lang.T("notice.skin.unreadable"),
        _ => Lang.T("notice.skin.damaged"),
    };
}
