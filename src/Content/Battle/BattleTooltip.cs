/*
 * Lays out an empty tooltip box with five labels and hands them to a CardTooltip on the same
 * canvas, along with the selection and bank orders, either of which may be null. The sorting order
 * of 60 belongs to this canvas alone, which is why the box is not built on the battle's.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The card tooltip's box on a canvas of its own above the battle's, so it is drawn over the cards
/// around it; <see cref="CardTooltip"/> fills and places it. It never takes the pointer.
/// </summary>
internal static class BattleTooltip
{
    public const string BoxName = "CardTooltip";

    private static readonly Vec2 Size = new(520f, 250f);
    /// <summary>
    /// Text width inside the 520 wide box, leaving 25 free on each side.
    /// </summary>
    private const float Inner = 470f;

    public static void Build(Engine engine, NumOrder? selection, NumOrder? bank)
    {
        var canvas = UiKit.Canvas("TooltipCanvas", sortingOrder: 60);
        var box = UiKit.Panel(canvas, BoxName, InterfaceSprites.Panel, Vec2.Zero, Size, UiKit.PanelColor, anchor: UiKit.BottomLeft);
        // Rows hang from the top edge, at 125: the cells row is centred at 125 - 203 = -78 and
        // ends at -110, 15 above the box's bottom edge.
        var top = Size.Y * 0.5f;
        var name = UiKit.Label(box.GameObject, "Name", "", new Vec2(0f, top - 40f), new Vec2(Inner, 44f), UiKit.SubheadingSize, align: TextAlign.MiddleLeft);
        var function = UiKit.Label(box.GameObject, "Function", "", new Vec2(0f, top - 98f), new Vec2(Inner, 64f), UiKit.CaptionSize,
            new Color(0.92f, 0.92f, 0.95f), TextAlign.MiddleLeft);
        // Cost and cooldown share one row, each half of Inner wide and centred a quarter of it off
        // the middle: -235 to 0 and 0 to 235.
        var cost = UiKit.Label(box.GameObject, "Cost", "", new Vec2(-Inner * 0.25f, top - 150f), new Vec2(Inner * 0.5f, 36f), UiKit.BodySize,
            CardTooltip.CostColor, TextAlign.MiddleLeft);
        var cooldown = UiKit.Label(box.GameObject, "Cooldown", "", new Vec2(Inner * 0.25f, top - 150f), new Vec2(Inner * 0.5f, 36f), UiKit.BodySize,
            align: TextAlign.MiddleRight);
        var cells = UiKit.Label(box.GameObject, "Cells", "", new Vec2(0f, top - 203f), new Vec2(Inner, 64f), UiKit.SmallSize,
            new Color(0.8f, 0.95f, 0.75f), TextAlign.MiddleLeft);
        canvas.AddComponent<CardTooltip>(t =>
        {
            t.Box = box.RectTransform;
            t.NameText = name;
            t.FunctionText = function;
            t.CostText = cost;
            t.CooldownText = cooldown;
            t.CellsText = cells;
            t.SelectionOrder = selection;
            t.BankOrder = bank;
        });
        engine.Add(canvas);
    }
}
