namespace Blockyard.Game;

/// <summary>Builds the 9 × 5 overworld lawn when the battle starts; nether battles bring their own cells.</summary>
public sealed class CreateGrid : Component
{
    public GameObject? Grid;
    public bool IsNether;

    protected override void OnStart()
    {
        if (IsNether || Grid == null)
            return;
        for (var x = 24; x >= 8; x -= 2)
        {
            for (var z = 8; z <= 16; z += 2)
            {
                var position = new Vec3(x, 4.5f, z);
                Grid.Transform.LocalPosition = position;
                Spawn(Grid, position, Grid.Transform.LocalRotation, Transform);
            }
        }
    }
}
