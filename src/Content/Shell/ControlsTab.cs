using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The settings' controls page: two columns of rows, each an action's name, its key and its pad
/// button (both buttons), then the reset row, the hint and the line that tells what changed. The
/// page's <see cref="ControlsPage"/> keeps the captions current.
/// </summary>
internal static class ControlsTab
{
    public const string ResetCaption = "恢复默认";

    private const int PerColumn = 7;
    private const float RowStep = 60f;
    private static readonly Vec2 RowSize = new(620f, 58f);
    private static readonly Vec2 CellSize = new(170f, 50f);

    public static GameObject Build(GameObject page, Setting setting)
    {
        var controls = page.AddComponent<ControlsPage>(c => c.ButtonSound = setting.ButtonSound);
        UiKit.Label(page, "KeyHeading", "键盘", new Vec2(-300f + 95f, 252f), CellSize, 26f);
        UiKit.Label(page, "PadHeading", "手柄", new Vec2(-300f + 275f, 252f), CellSize, 26f);
        UiKit.Label(page, "KeyHeading2", "键盘", new Vec2(340f + 95f, 252f), CellSize, 26f);
        UiKit.Label(page, "PadHeading2", "手柄", new Vec2(340f + 275f, 252f), CellSize, 26f);

        var count = ControlBindings.Count;
        var keys = new Text?[count];
        var pads = new Text?[count];
        var rows = new Image?[count];
        for (var i = 0; i < count; i++)
        {
            var action = (GameAction)i;
            var at = new Vec2(-300f + i / PerColumn * 640f, 200f - i % PerColumn * RowStep);
            // A faint band behind the row, lit while the arrows or the cross have chosen it.
            var row = UiKit.Image(page, "Row" + action, null, at, RowSize, ControlsPage.PlainRow);
            rows[i] = row;
            UiKit.Label(row.GameObject, "Name", InputNames.Action(action), new Vec2(-RowSize.X * 0.5f + 110f, 0f), new Vec2(200f, 50f), 28f,
                align: TextAlign.MiddleLeft);
            var index = i;
            keys[i] = Caption(UiKit.Button(row.GameObject, "Key", "", new Vec2(95f, 0f), CellSize, () => controls.ListenForKey(index), fontSize: 26f));
            pads[i] = Caption(UiKit.Button(row.GameObject, "Pad", "", new Vec2(275f, 0f), CellSize, () => controls.ListenForPad(index), fontSize: 26f));
        }
        var reset = UiKit.Button(page, "ResetBindings", ResetCaption, new Vec2(340f, 200f - (PerColumn - 1) * RowStep), new Vec2(260f, 54f),
            controls.ResetToDefaults, fontSize: 28f);
        controls.KeyTexts = keys;
        controls.PadTexts = pads;
        controls.Rows = rows;
        controls.ResetRow = reset.GetComponent<Image>();
        controls.Hint = UiKit.Label(page, "Hint", ControlsPage.IdleHint, new Vec2(0f, -246f), new Vec2(1260f, 34f), 24f);
        controls.Status = UiKit.Label(page, "Status", "", new Vec2(0f, -212f), new Vec2(1260f, 34f), 26f, new Color(1f, 0.9f, 0.45f));
        return page;
    }

    private static Text Caption(Button button) => button.Transform.Find(UiKit.CaptionName)!.GameObject.GetComponent<Text>()!;
}
