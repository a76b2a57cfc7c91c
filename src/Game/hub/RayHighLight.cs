namespace Blockyard.Game;

/// <summary>
/// Lights an object up while the pointer is on it (an emission colour from hue, saturation and a
/// value that may exceed 1); as the almanac object a click opens the almanac.
/// </summary>
public sealed class RayHighLight : Component
{
    public const string AtlasScene = "Atalas";

    public enum ClickEffect
    {
        Default = 0,
        GotoAtalas = 1,
    }

    public Collider? _collider;
    public MeshRenderer? _renderer;
    public float color = 0.14f;
    public float intensity = 1.5f;
    public float full = 0.6f;
    public ClickEffect clickEffect;

    protected override void OnStart()
    {
        _collider = GameObject.GetComponent<Collider>();
        _renderer = GameObject.GetComponent<MeshRenderer>();
    }

    protected override void OnUpdate()
    {
        var camera = Engine.MainCamera;
        if (camera is null || _renderer.IsMissing())
            return;
        var material = _renderer.Material;
        if (material is null)
            return;
        var pointed = Engine.Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)
            && _collider != null && hit.Collider == _collider;
        if (!pointed)
        {
            material.DisableEmission();
            return;
        }
        material.EnableEmission(color, full, intensity);
        if (Input.GetMouseButtonDown(0) && clickEffect == ClickEffect.GotoAtalas)
            Engine.Scenes.LoadAsync(AtlasScene);
    }
}
