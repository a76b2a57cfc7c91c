namespace Blockyard.Game;

/// <summary>
/// A mushroom that shoots a short way down its lane: like a straight shooter, within <see cref="Range"/>
/// of its muzzle, and asleep while it is day outside the nether. Asleep it shows its sleep marker and
/// its sleeping look; its shooting animation keeps whatever it was told last, but a mushroom that fell
/// asleep mid-shot lets nothing go until it wakes.
/// </summary>
public abstract class NightShooter : StraightShooter
{
    public GameObject? Z;
    public bool IsNether;
    public bool IsAtalas;

    /// <summary>The looks it wears awake (entry 0) and asleep (entry 1), on <see cref="_meshRenderer"/>.</summary>
    public Material[] _materials = [];
    public SkinnedMeshRenderer? _meshRenderer;

    // The look shown now (-1 before the first): swapped only when it changes, so the plant base's own
    // copy of the material, which carries the hurt flash and the wither grey, survives between swaps.
    private int _look = -1;

    /// <summary>Asleep this frame: it is day and the scene is not a nether level.</summary>
    public bool IsAsleep { get; private set; }

    /// <summary>How far down the lane it sees, from its muzzle.</summary>
    protected abstract float Range { get; }

    /// <summary>The scenes that only show it.</summary>
    protected virtual bool IsShowScene(string scene) => scene == Enemy.AtlasScene;

    protected override void OnStart()
    {
        base.OnStart();
        var scenes = Engine.Scenes;
        IsNether = scenes.ActiveIndex is >= 11 and <= 20;
        IsAtalas = IsShowScene(scenes.ActiveName);
    }

    protected override void OnUpdate()
    {
        if (IsAtalas)
        {
            Z?.SetActive(false);
            return;
        }
        IsAsleep = SunManager.Instance != null && SunManager.Instance.IsDay && !IsNether;
        if (IsAsleep)
        {
            ShowLook(1);
            Z?.SetActive(true);
            return;
        }
        ShowLook(0);
        Z?.SetActive(false);
        animator?.SetBool("Shoot", Sees(Range));
    }

    /// <summary>Called by the shooting animation; a sleeping mushroom lets nothing go.</summary>
    public override void Shoot()
    {
        if (!IsAsleep)
            base.Shoot();
    }

    private void ShowLook(int index)
    {
        if (_meshRenderer == null || index >= _materials.Length || index == _look)
            return;
        _meshRenderer.SharedMaterial = _materials[index];
        _look = index;
    }
}
