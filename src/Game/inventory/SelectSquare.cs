namespace Blockyard.Game;

/// <summary>
/// Chooses the held hotbar cell (0 to 8): keys 1 to 9, the mouse wheel, the gamepad's shoulder
/// buttons and the on-screen buttons, with wrap-around; shows the selection frame of the cell and tells
/// the character what it holds.
/// </summary>
public sealed class SelectSquare : Component
{
    public const int CellCount = 9;

    public int SelectCount;
    public SlotsInhand?[] SlotInhands = [];
    public GameObject?[] select = [];
    public Transform? SlotInhandTransform;
    public SlotsInhand? TargetSlot;
    public static SelectSquare? Instance;

    protected override void OnStart()
    {
        Instance = this;
        var children = Transform.Children;
        select = new GameObject?[children.Count];
        SlotInhands = new SlotsInhand?[children.Count];
        for (var i = 0; i < children.Count; i++)
        {
            select[i] = children[i].GameObject;
            if (SlotInhandTransform != null && i < SlotInhandTransform.Children.Count)
                SlotInhands[i] = SlotInhandTransform.Children[i].GameObject.GetComponent<SlotsInhand>();
        }
    }

    protected override void OnUpdate()
    {
        // With several keys pressed in one frame the highest wins.
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (Input.GetKeyDown(Key.Alpha1 + cell))
                SelectCount = cell;
        }
        // The cell chosen last frame: the hand follows one frame behind the frame.
        if (!TargetSlot.IsMissing() && Player_Item.Instance is { } hands)
            hands.ItemID = TargetSlot.iteminfo.ItemID;
        for (var i = 0; i < select.Length; i++)
            select[i].SetActiveIfThere(i == SelectCount);
        if (SelectCount >= 0 && SelectCount < SlotInhands.Length)
            TargetSlot = SlotInhands[SelectCount];
        // While the settings are open the shoulder buttons step through their tabs instead.
        var wheel = Input.GetAxis(InputAxes.MouseScrollWheel);
        var inGame = Setting.Instance is not { IsSetting: true } && !ControlsPage.Listening;
        if (wheel > 0f || (inGame && Controls.Pressed(Input, GameAction.HotbarPrevious)))
            SelectCount--;
        if (wheel < 0f || (inGame && Controls.Pressed(Input, GameAction.HotbarNext)))
            SelectCount++;
        // Also catches the changes made by the on-screen buttons.
        if (SelectCount > CellCount - 1)
            SelectCount = 0;
        else if (SelectCount < 0)
            SelectCount = CellCount - 1;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
