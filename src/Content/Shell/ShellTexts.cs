namespace Blockyard.Content;

/// <summary>The shell's fixed texts.</summary>
internal static class ShellTexts
{
    public const string GameTitle = "Blockyard";
    public const string TitleHint = "指向方块，点击选择";
    public const string LossTitle = "防线失守";
    public const string LossHint = "怪物闯过了草坪。换个种法再试一次吧。";
    public const string LossRestart = "重新开始";
    public const string LossBackToHub = "返回选关界面";
    public const string PanelTitle = "设置";
    public const string QualityTab = "画面";
    public const string SoundTab = "声音";
    public const string HelpTab = "帮助";
    public const string GameTab = "游戏";
    public const string ControlsTab = "按键";

    public const string PostProcessing = "后期处理";
    public const string FrameRate = "帧率";
    public const string FullScreen = "全屏";
    public const string Effects = "音效";
    public const string Music = "音乐";

    public const string Difficulty = "难度：";
    public const string Easy = "简单";
    public const string Hard = "困难";
    public const string BodyModel = "体型：";
    public const string Slim = "纤细";
    public const string Classic = "经典";
    public const string Sun = "阳光：";
    public const string SunByClick = "点击收集";
    public const string SunByClickHint = "关闭后只能走过去收集";
    public const string Restart = "重新开始";
    public const string BackToTitle = "返回标题";
    public const string Quit = "退出游戏";
    public const string BackToGame = "返回游戏";

    public const string HelpHeading = "操作说明";

    /// <summary>Every control of the game, one line each: keys first, then what they do.</summary>
    public static readonly string[] Help =
    [
        "{k:MoveUp} {k:MoveLeft} {k:MoveDown} {k:MoveRight} / 方向键 / 左摇杆：行走",
        "鼠标左键：选卡片、种植、按按钮",
        "阳光：点击它，或让角色走过去收集",
        "铲子：点击铲子，再点要挖掉的植物",
        "{k:Use} / 手柄 {p:Use}：使用手中的物品",
        "1-9 / 鼠标滚轮 / 手柄 {p:HotbarPrevious} {p:HotbarNext}：选择物品栏",
        "{k:Bag} / 手柄 {p:Bag}：打开或关闭背包",
        "背包中右键：把一组物品分成两半",
        "交易台打开时 Shift + 左键：出售一组",
        "{k:Camera} / 手柄 {p:Camera}：固定视角或自由视角",
        "Esc / 手柄 Back：设置，游戏暂停",
        "{k:Speed} / 手柄 {p:Speed}：战斗速度 1x、2x、3x",
        "{k:Pause} / Pause / 手柄 {p:Pause}：暂停战斗",
        "{k:Almanac} / 手柄 {p:Almanac}：新怪物的图鉴",
        "F2：截图，F3：帧率信息",
        "F11 或 Alt + Enter：全屏",
    ];

    public const string StartGame = "开始游戏";
    public const string Options = "设置";
    public const string EraseSave = "清除存档";
    public const string EraseQuestion = "确定要清除所有存档吗？";
    public const string EraseWarning = "进度、设置和皮肤选择都会被删除";
    public const string Confirm = "确定";
    public const string Cancel = "取消";
}
