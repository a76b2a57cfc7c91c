namespace Blockyard.Game;

/// <summary>
/// Planting feedback: while a plant is picked, a see-through copy of it stands on the free cell under
/// the pointer, where a click would plant it. A cell that would refuse the plant shows no ghost (the
/// cell's own red mark says so).
/// </summary>
public sealed class PlantGhost : Component
{
    /// <summary>The ghost's tint: the plant's own colours washed pale blue, a little see-through.</summary>
    public static readonly Color Look = new(1.4f, 1.5f, 1.8f, 0.85f);

    // A cool glow on top, so a green plant's ghost still stands out on the green lawn and cell mark.
    private static readonly Color Glow = new(0.35f, 0.42f, 0.55f);

    private GameObject? _ghost;
    private GameObject? _ghostOf;

    /// <summary>The ghost, while one has been made.</summary>
    public GameObject? Ghost => _ghost;

    protected override void OnUpdate()
    {
        var center = PlantCenter.Instance;
        var cell = center?.grid;
        var plant = center?.Plant;
        if (center == null || !center.IsSelect || cell == null || cell.IsDestroyed || plant == null || !cell.Accepts(plant))
        {
            _ghost?.SetActive(false);
            return;
        }
        if (_ghostOf != plant || _ghost == null || _ghost.IsDestroyed)
            MakeGhost(plant);
        _ghost!.SetActive(true);
        _ghost.Transform.Position = cell.Transform.Position + new Vec3(0f, 0.5f, 0f);
    }

    // Only the plant's renderers are copied, each onto a see-through copy of its material: a look, no behaviour.
    private void MakeGhost(GameObject plant)
    {
        if (_ghost != null && !_ghost.IsDestroyed)
            Destroy(_ghost);
        var ghost = TemplateCopier.Copy(plant, c => c is MeshRenderer);
        ghost.Name = "PlantGhost";
        ghost.Tag = GameObject.DefaultTag;
        foreach (var renderer in ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var look = renderer.SharedMaterial?.Copy() ?? new Material("PlantGhost");
            look.Transparent = true;
            look.Color = Look;
            look.Flash = Glow;
            renderer.SharedMaterial = look;
            renderer.CastsBlobShadow = false;
        }
        _ghost = Engine.Add(ghost);
        _ghostOf = plant;
    }
}
