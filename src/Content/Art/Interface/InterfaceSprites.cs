/*
 * Paints, packs and hands out the interface's sprites. The constants are the keys: Build adds a
 * picture under each, taken from InterfacePainter, the parsed HUD and item sheets or a blank
 * image, and Get finds it by the same string. The atlas is made on the first use of Texture,
 * Names, Get or Framed, and is shared from then on.
 */
namespace Blockyard.Content.Art;

/// <summary>
/// Every interface sprite, cut from one atlas and named as its resource path after "Sprite/"
/// ("EmptyCard", "HeartSprite/Heart1", "Ui/Button"). Boxes that stretch carry a nine-slice border.
/// </summary>
public static class InterfaceSprites
{
    /// <summary>
    /// A new name needs a constant here and an Add in Build. With the constant alone the code
    /// compiles, but Get throws KeyNotFoundException when it is asked for.
    /// </summary>
    public const string EmptyCard = "EmptyCard";
    public const string HighlightedCard = "Card2";
    public const string HeartFull = "HeartSprite/Heart1";
    public const string HeartHalf = "HeartSprite/Heart2";
    public const string HeartWitherFull = "HeartSprite/Heart3";
    public const string HeartWitherHalf = "HeartSprite/Heart4";
    /// <summary>
    /// An unpainted image, as is ArmorNone; ArmorEmpty, despite the like name, is a drawn picture
    /// from the HUD sheet.
    /// </summary>
    public const string HeartEmpty = "HeartSprite/Empty";
    public const string HeartOutline = "HeartSprite/Outline";
    public const string HeartOutlineHit = "HeartSprite/OutlineHit";
    public const string ArmorFull = "Armor/Full";
    public const string ArmorHalf = "Armor/Half";
    public const string ArmorEmpty = "Armor/Empty";
    public const string ArmorNone = "Armor/Null";
    public const string Sun = "Ui/Sun";
    public const string SunCounter = "Ui/SunCounter";
    public const string Shovel = "Ui/Shovel";
    public const string ShovelSlot = "Ui/ShovelSlot";
    public const string Button = "Ui/Button";
    public const string ButtonHover = "Ui/ButtonHover";
    public const string ButtonPressed = "Ui/ButtonPressed";
    public const string Tab = "Ui/Tab";
    public const string TabSelected = "Ui/TabSelected";
    public const string SliderTrack = "Ui/SliderTrack";
    public const string SliderFill = "Ui/SliderFill";
    public const string SliderHandle = "Ui/SliderHandle";
    public const string ProgressBack = "Ui/Progress/Back";
    public const string ProgressFill = "Ui/Progress/Fill";
    public const string ProgressFlag = "Ui/Progress/Flag";
    public const string ProgressFlagLow = "Ui/Progress/FlagLow";
    public const string ProgressMonster = "Ui/Progress/Monster";
    public const string BannerWarning = "Ui/Banner/Warning";
    public const string BannerGood = "Ui/Banner/Good";
    public const string Panel = "Ui/Panel";
    public const string Paper = "Ui/Paper";
    public const string Slot = "Ui/Slot";
    public const string Tooltip = "Ui/Tooltip";
    public const string Shade = "Ui/Shade";
    public const string CellPlant = "Ui/CellPlant";
    public const string CellAim = "Ui/CellAim";

    /// <summary>
    /// Lazy runs Build once even when several threads ask together. If Build throws, the exception
    /// is kept and thrown again on later uses, with no second try.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> Atlas = new(Build);

    public static Texture Texture => Atlas.Value.Texture;

    public static IReadOnlyList<string> Names => Atlas.Value.Names;

    /// <summary>
    /// Keys compare ordinally, so case and slashes must match exactly.
    /// </summary>
    public static Sprite Get(string name) => Atlas.Value[name];

    /// <summary>Gives an image one of these sprites as a nine-slice frame, drawn <paramref name="borderScale"/> canvas units a texel.</summary>
    public static Image Framed(Image image, string name, float borderScale)
    {
        // Changes the image it is given and returns that same one, so the call can sit inside an
        // expression. The name should be one added with a border in Build: Button has 3 texels, so
        // a borderScale of 2 draws its edges 6 canvas units thick.
        image.Sprite = Get(name);
        image.ImageType = ImageType.Sliced;
        image.BorderScale = borderScale;
        return image;
    }

    /// <summary>
    /// Borders here must follow the shapes InterfacePainter draws: a border thinner than the drawn
    /// edge lets part of that edge stretch. The order of the Add calls is the order of Names.
    /// </summary>
    internal static SpriteAtlas Build()
    {
        var hud = PixelArt.ParseSheet(HudSheet.Name, HudSheet.Text);
        var icons = PixelArt.ParseSheet(ItemIconSheet.Name, ItemIconSheet.Text);
        var atlas = new SpriteAtlasBuilder("Icons/Interface");
        // Five texels hold the 3-texel frame and the 2 texels of paper between it and the picture
        // window.
        atlas.Add(EmptyCard, InterfacePainter.Card(highlighted: false), Border(5));
        atlas.Add(HighlightedCard, InterfacePainter.Card(highlighted: true), Border(5));
        atlas.Add(HeartFull, hud.Sized("heart_full", 9, 9));
        atlas.Add(HeartHalf, hud.Sized("heart_half", 9, 9));
        atlas.Add(HeartWitherFull, hud.Sized("heart_wither_full", 9, 9));
        atlas.Add(HeartWitherHalf, hud.Sized("heart_wither_half", 9, 9));
        atlas.Add(HeartEmpty, new RgbaImage(9, 9));
        atlas.Add(HeartOutline, hud.Sized("heart_outline", 9, 9));
        atlas.Add(HeartOutlineHit, hud.Sized("heart_outline_hit", 9, 9));
        atlas.Add(ArmorFull, hud.Sized("armor_full", 9, 9));
        atlas.Add(ArmorHalf, hud.Sized("armor_half", 9, 9));
        atlas.Add(ArmorEmpty, hud.Sized("armor_empty", 9, 9));
        atlas.Add(ArmorNone, new RgbaImage(9, 9));
        atlas.Add(Sun, hud.Sized("sun", 16, 16));
        atlas.Add(SunCounter, InterfacePainter.SunCounter(), Border(5));
        // Taken from the item sheet, so the tool and the item's icon share one drawing.
        atlas.Add(Shovel, icons.Sized("shovel", 16, 16));
        atlas.Add(ShovelSlot, InterfacePainter.ShovelSlot(), Border(4));
        // One texel of outline and two of rim make the 3.
        atlas.Add(Button, InterfacePainter.Button(InterfacePainter.ButtonNormal), Border(3));
        atlas.Add(ButtonHover, InterfacePainter.Button(InterfacePainter.ButtonHover), Border(3));
        atlas.Add(ButtonPressed, InterfacePainter.Button(InterfacePainter.ButtonPressed), Border(3));
        // The second number is the bottom edge. This tab closes with a one-texel dark line there,
        // which must not stretch; the selected tab is open at the bottom and has 0.
        atlas.Add(Tab, InterfacePainter.Tab(selected: false), new Vector4(4, 1, 4, 4));
        atlas.Add(TabSelected, InterfacePainter.Tab(selected: true), new Vector4(4, 0, 4, 4));
        atlas.Add(SliderTrack, InterfacePainter.SliderTrack(), Border(3));
        atlas.Add(SliderFill, InterfacePainter.SliderFill(), Border(3));
        atlas.Add(SliderHandle, InterfacePainter.SliderHandle(), Border(3));
        atlas.Add(ProgressBack, InterfacePainter.ProgressBack(), Border(4));
        // No border, since the filling is cut to length rather than sliced. Its 92 x 6 texels
        // match the hollow that starts 4 texels inside ProgressBack.
        atlas.Add(ProgressFill, InterfacePainter.ProgressFill());
        // On a picture 10 wide, 0.15 puts the pivot 1.5 texels in from the side. Both flags use
        // the same size and pivot, so swapping one for the other does not shift it.
        atlas.Add(ProgressFlag, hud.Sized("flag", 10, 12), pivot: new Vec2(0.15f, 0f));
        atlas.Add(ProgressFlagLow, hud.Sized("flag_low", 10, 12), pivot: new Vec2(0.15f, 0f));
        atlas.Add(ProgressMonster, hud.Sized("monster_head", 11, 11));
        // The V cut reaches 6 texels in and its outline takes a seventh, so 10 keeps the tails
        // whole; 4 covers the outline and the gold trim at top and bottom.
        atlas.Add(BannerWarning, InterfacePainter.Banner("#a8242a", "#7a161b"), new Vector4(10, 4, 10, 4));
        atlas.Add(BannerGood, InterfacePainter.Banner("#3f8a2a", "#2a6119"), new Vector4(10, 4, 10, 4));
        // Outline, rim, 3 texels of board and the inner shadow line add up to 6.
        atlas.Add(Panel, InterfacePainter.Panel(), Border(6));
        atlas.Add(Paper, InterfacePainter.Paper(), Border(6));
        atlas.Add(Slot, InterfacePainter.Slot(), Border(2));
        atlas.Add(Tooltip, InterfacePainter.Tooltip(), Border(3));
        atlas.Add(Shade, InterfacePainter.Shade(), Border(1));
        // Lawn cell overlays, 8 pixels a unit to cover a 2-unit cell.
        atlas.Add(CellPlant, InterfacePainter.CellMarker("#7dff5af0", "#7dff5a40"), pixelsPerUnit: 8f);
        // 16 texels at 8 a unit span 2 units; the default of 16 a unit would span only 1.
        atlas.Add(CellAim, InterfacePainter.CellMarker("#ff4a3af0", "#ff4a3a48"), pixelsPerUnit: 8f);
        return atlas.Build();
    }

    private static Vector4 Border(int pixels) => new(pixels, pixels, pixels, pixels);
}
