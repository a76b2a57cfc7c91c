/*
 * Builds two separate pieces of interface on the battle canvas, a small banner and a full page
 * under a dark shade, and wires them to one FirstSighting component. The labels and icons start
 * out empty and are handed to that component by reference, so it can fill them later. The two
 * buttons are created without an action, because the component they call exists only once all its
 * parts do; their listeners are added last.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The new-monster banner in the top right corner (the kind's portrait, its name and the link to its
/// almanac page) and the page itself, which opens over the battle; <see cref="FirstSighting"/> runs both.
/// </summary>
internal static class BattleSightings
{
    public const string BannerName = "NewMonsterBanner";
    public const string PageName = "MonsterPage";
    public const string LinkFormat = "sighting.link";
    public const string CloseFormat = "sighting.close";

    private static readonly Vec2 BannerSize = new(560f, 96f);
    private static readonly Vec2 PageSize = new(980f, 680f);

    public static void Build(Engine engine, GameObject canvas)
    {
        // The offset is to the banner's centre, so half the size is added to each margin: 20 + 280
        // = 300 left of the corner and 96 + 48 = 144 below it.
        var banner = UiKit.Panel(canvas, BannerName, InterfaceSprites.ShovelSlot, new Vec2(-20f - BannerSize.X * 0.5f, -96f - BannerSize.Y * 0.5f),
            BannerSize, scale: BattleInterface.PixelScale, anchor: UiKit.TopRight).GameObject;
        var icon = UiKit.Image(banner, "Icon", null, new Vec2(-BannerSize.X * 0.5f + 54f, 0f), new Vec2(60f));
        var name = UiKit.Label(banner, "Name", "", new Vec2(-30f, 0f), new Vec2(300f, 84f), UiKit.TextSize, align: TextAlign.MiddleLeft);
        var link = UiKit.Button(banner, "AlmanacLink", "", new Vec2(BannerSize.X * 0.5f - 90f, 0f), new Vec2(150f, 60f), null, fontSize: UiKit.CaptionSize);
        UiKit.Prompt(UiKit.CaptionOf(link), LinkFormat);

        // Far larger than the page and catching the pointer, so clicks beside the page stop here
        // instead of reaching the battle. The page is its child and goes wherever the shade goes.
        var shade = UiKit.Image(canvas, PageName, null, Vec2.Zero, new Vec2(4000f, 3000f), new Color(0f, 0f, 0f, 0.5f), catchesPointer: true).GameObject;
        // A little below the middle, clear of the paused ribbon the page's pause shows.
        var page = UiKit.Panel(shade, "Page", InterfaceSprites.Panel, new Vec2(0f, -110f), PageSize, UiKit.PanelColor, catchesPointer: true).GameObject;
        // Rows are measured down from the page's top edge, at 340 above its centre: the
        // introduction's centre is at 340 - 375 = -35, and its 200 height spans 65 to -135, just
        // clear of the numbers below.
        var top = PageSize.Y * 0.5f;
        var pageIcon = UiKit.Image(page, "Icon", null, new Vec2(-PageSize.X * 0.5f + 110f, top - 110f), new Vec2(128f));
        var title = UiKit.Label(page, "Name", "", new Vec2(60f, top - 80f), new Vec2(700f, 64f), UiKit.TitleSize, align: TextAlign.MiddleLeft);
        var type = UiKit.Label(page, "Type", "", new Vec2(60f, top - 140f), new Vec2(700f, 40f), UiKit.BodySize, new Color(0.85f, 0.85f, 0.9f), TextAlign.MiddleLeft);
        var description = UiKit.Label(page, "Description", "", new Vec2(0f, top - 230f), new Vec2(880f, 80f), UiKit.TextSize, align: TextAlign.MiddleLeft);
        var introduction = UiKit.Label(page, "Introduction", "", new Vec2(0f, top - 375f), new Vec2(880f, 200f), UiKit.BodySize,
            new Color(0.92f, 0.9f, 0.8f), TextAlign.MiddleLeft);
        var numbers = UiKit.Label(page, "Numbers", "", new Vec2(0f, top - 520f), new Vec2(880f, 72f), UiKit.BodySize, new Color(1f, 0.85f, 0.4f), TextAlign.MiddleLeft);
        var close = UiKit.Button(page, "ClosePage", "", new Vec2(0f, -top + 60f), new Vec2(260f, 70f), null);
        UiKit.Prompt(UiKit.CaptionOf(close), CloseFormat);

        var holder = new GameObject("FirstSighting");
        var sighting = holder.AddComponent<FirstSighting>(f =>
        {
            f.Banner = banner;
            f.BannerText = name;
            f.BannerIcon = icon;
            // The shade, not the inner panel, so showing or hiding Page takes the darkening along
            // with the box.
            f.Page = shade;
            f.PageName = title;
            f.PageType = type;
            f.PageDescription = description;
            f.PageIntroduction = introduction;
            f.PageNumbers = numbers;
            f.PageIcon = pageIcon;
        });
        engine.Add(holder);
        link.OnClick.AddListener(sighting.OpenPage);
        close.OnClick.AddListener(sighting.ClosePage);
    }
}
