namespace Blockyard.Game;

/// <summary>
/// Chooses the held hotbar cell (0 to 8). For now: keys 1 to 9, the mouse wheel, the gamepad's
/// shoulder buttons, the on-screen buttons and the selection frames; telling the character what is
/// held comes with the inventory work.
/// </summary>
public sealed class SelectSquare : Component
{
    public const int CellCount = 9;

    public int SelectCount;
    public GameObject?[] select = [];
    public Transform? SlotInhandTransform;
    public static SelectSquare? Instance;

    protected override void OnStart()
    {
        Instance = this;
        var children = Transform.Children;
        select = new GameObject?[children.Count];
        for (var i = 0; i < children.Count; i++)
            select[i] = children[i].GameObject;
    }

    protected override void OnUpdate()
    {
        for (var cell = 0; cell < CellCount; cell++)
        {
            if (Input.GetKeyDown(Key.Alpha1 + cell))
                SelectCount = cell;
        }
        for (var i = 0; i < select.Length; i++)
            select[i].SetActiveIfThere(i == SelectCount);
        var wheel = Input.GetAxis(InputAxes.MouseScrollWheel);
        if (wheel > 0f || Input.GetButtonDown(4))
            SelectCount--;
        if (wheel < 0f || Input.GetButtonDown(5))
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
