using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The settings' controls page: two columns of rows, each an action's name, its key and its pad
/// button (both buttons), then the reset row, the hint and the line that tells what changed. The
/// page's <see cref="ControlsPage"/> keeps the captions current.
/// </summary>
internal static class ControlsTab
{

    private const int PerColumn = 7;
    private const float RowStep = 60f;
    private static readonly Vec2 RowSize = new(620f, 58f);
    private static readonly Vec2 CellSize = new(160f, 50f);

    // Where a row's key and pad cells sit from the middle of its 620-wide row.
    private const float KeyX = 50f;
    private const float PadX = 222f;
    private static readonly Color FixedTint = new(0.6f, 0.6f, 0.62f);

    public static GameObject Build(GameObject page, Setting setting)
    {
        var controls = page.AddComponent<ControlsPage>(c => c.ButtonSound = setting.ButtonSound);
        for (var column = 0; column < 2; column++)
        {
            var x = ColumnX(column);
            UiKit.Label(page, "KeyHeading" + column, Words.Key("controls.heading.keys"), new Vec2(x + KeyX, 252f), CellSize, UiKit.CaptionSize);
            UiKit.Label(page, "PadHeading" + column, Words.Key("controls.heading.pad"), new Vec2(x + PadX, 252f), CellSize, UiKit.CaptionSize);
        }

        var count = ControlBindings.Count;
        var keys = new Text?[count];
        var pads = new Text?[count];
        var rows = new Image?[count];
        for (var i = 0; i < count; i++)
        {
            var action = (GameAction)i;
            var at = new Vec2(ColumnX(i / PerColumn), 200f - i % PerColumn * RowStep);
            // A faint band behind the row, lit while the arrows or the cross have chosen it.
            var row = UiKit.Image(page, "Row" + action, null, at, RowSize, ControlsPage.PlainRow);
            rows[i] = row;
            UiKit.Label(row.GameObject, "Name", Words.Key(InputNames.ActionKey(action)), new Vec2(-RowSize.X * 0.5f + 110f, 0f), new Vec2(200f, 50f), UiKit.BodySize,
                align: TextAlign.MiddleLeft);
            var index = i;
            keys[i] = Cell(row.GameObject, "Key", KeyX, () => controls.ListenForKey(index), ControlBindings.KeyRebindable(action));
            pads[i] = Cell(row.GameObject, "Pad", PadX, () => controls.ListenForPad(index), ControlBindings.PadRebindable(action));
        }
        var reset = UiKit.Button(page, "ResetBindings", Words.Key("controls.reset"), new Vec2(ColumnX(1), 200f - (PerColumn - 1) * RowStep), new Vec2(260f, 54f),
            controls.ResetToDefaults, fontSize: UiKit.BodySize);
        controls.KeyTexts = keys;
        controls.PadTexts = pads;
        controls.Rows = rows;
        controls.ResetRow = reset.GetComponent<Image>();
        controls.Hint = UiKit.Label(page, "Hint", Words.Key(ControlsPage.IdleHint), new Vec2(0f, -246f), new Vec2(1260f, 34f), UiKit.SmallSize);
        controls.Status = UiKit.Label(page, "Status", "", new Vec2(0f, -212f), new Vec2(1260f, 34f), UiKit.CaptionSize, new Color(1f, 0.9f, 0.45f));
        return page;
    }

    private static float ColumnX(int column) => -320f + column * 640f;

    // A key or pad cell; one that cannot change (the settings' own, the stick's) is greyed.
    private static Text Cell(GameObject row, string name, float x, Action onClick, bool changes)
    {
        var cell = UiKit.Button(row, name, "", new Vec2(x, 0f), CellSize, onClick, fontSize: UiKit.CaptionSize, tint: changes ? null : FixedTint);
        return UiKit.CaptionOf(cell);
    }
}
