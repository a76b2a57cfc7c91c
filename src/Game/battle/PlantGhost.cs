namespace Blockyard.Game;

/// <summary>
/// Planting feedback: while a plant is picked, a see-through block stands on the cell under the
/// pointer, green where the plant can go and red where the click would be refused.
/// </summary>
public sealed class PlantGhost : Component
{
    public static readonly Color Accepted = new(0.4f, 1f, 0.4f, 0.45f);
    public static readonly Color Refused = new(1f, 0.3f, 0.3f, 0.45f);

    private GameObject? _ghost;
    private MeshRenderer? _renderer;

    /// <summary>The ghost block, while one has been made.</summary>
    public GameObject? Ghost => _ghost;

    protected override void OnUpdate()
    {
        var center = PlantCenter.Instance;
        var cell = center?.grid;
        var plant = center?.Plant;
        if (center == null || !center.IsSelect || cell == null || cell.IsDestroyed || plant == null)
        {
            _ghost?.SetActive(false);
            return;
        }
        EnsureGhost();
        _ghost!.SetActive(true);
        _ghost.Transform.Position = cell.Transform.Position + new Vec3(0f, 1.1f, 0f);
        var ok = cell.Accepts(plant);
        _renderer!.Material!.Color = ok ? Accepted : Refused;
    }

    private void EnsureGhost()
    {
        if (_ghost != null && !_ghost.IsDestroyed)
            return;
        var ghost = new GameObject("PlantGhost");
        var mesh = new Mesh("PlantGhost", [new MeshBox { Size = new Vec3(1.2f, 1.2f, 1.2f) }]);
        _renderer = ghost.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = new Material("PlantGhost") { Color = Accepted, Transparent = true };
        });
        _ghost = Engine.Add(ghost);
    }
}
