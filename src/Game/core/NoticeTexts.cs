namespace Blockyard.Game;

/// <summary>The player's words for each notice.</summary>
public static class NoticeTexts
{
    public const string StoreStuck = "存档文件已损坏，也无法移开：这次的进度不会保存";
    public const string DataFolderReadOnly = "数据文件夹无法写入：这次的进度不会保存";
    public const string SaveFailed = "保存失败：进度还没有写入，稍后会再试";
    public const string SkinPrefix = "皮肤没有载入：";

    public static string For(Notice notice) => notice.Kind switch
    {
        NoticeKind.StoreMovedAside => $"存档文件已损坏，已移到 {notice.Subject}，这次从空存档开始",
        NoticeKind.StoreStuck => StoreStuck,
        NoticeKind.DataFolderReadOnly => DataFolderReadOnly,
        NoticeKind.SaveFailed => SaveFailed,
        NoticeKind.SkinRefused => SkinPrefix + SkinReason(notice.Reason),
        NoticeKind.CrashReported => $"上次游戏出错退出，错误报告在 {notice.Subject}",
        _ => "",
    };

    public static string SkinReason(RefusalReason reason) => reason switch
    {
        RefusalReason.TooLarge => $"文件太大（最多 {MainSystem.MaxSkinBytes / 1024} KB）",
        RefusalReason.NotPng => "不是 PNG 图片",
        RefusalReason.WrongSize => "尺寸不对，需要 64 x 64 或 64 x 32",
        RefusalReason.NotAFile => "不是普通文件",
        RefusalReason.Unreadable => "文件无法读取",
        _ => "图片已损坏",
    };
}
