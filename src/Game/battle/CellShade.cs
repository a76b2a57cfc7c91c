namespace Blockyard.Game;

/// <summary>
/// Shades lawn cells in a checkerboard, so the lanes and columns read at a glance. Cells stand on a
/// 2-unit grid; a cell whose column and lane add up to an even number takes <see cref="Even"/>, the
/// others <see cref="Odd"/>. It tints the cell's own material once, after the cell has chosen its
/// block (the nether kinds swap their material when they first run), so every kind of block is shaded.
/// </summary>
public sealed class CellShade : Component
{
    public Color Even = Color.White;
    public Color Odd = Color.White;

    protected override void OnStart()
    {
        if (GetComponent<MeshRenderer>()?.Material is not { } material)
            return;
        var position = Transform.Position;
        var parity = (int)MathF.Round(position.X / 2f) + (int)MathF.Round(position.Z / 2f);
        var tint = parity % 2 == 0 ? Even : Odd;
        material.Color *= tint;
    }
}
