namespace Blockyard.Game;

/// <summary>
/// The sun mushroom: asleep by day outside the nether; young it makes small suns, and after
/// <see cref="GrowTime"/> s it grows and makes full ones.
/// </summary>
public sealed class SunShroom : Component
{
    public const string GrowSoundResource = "Sound/plantgrow";

    public GameObject[] sun = [];
    public float timer;
    public float GrowTimer;
    public bool IsGrow;
    public int GrowTime = 30;
    public int SummonSpeed = 20;
    public Animator? animator;
    public AudioClip? grow;
    public Collider[] _collider = [];
    public Material[] _materials = [];
    public GameObject? ZZZZ;
    public bool IsNether;
    public SkinnedMeshRenderer? _meshRenderer;
    public bool IsAtalas;

    // The look shown now (-1 before the first): the material is swapped only when it changes, so the
    // plant base's own copy, which carries the hurt flash and the wither grey, survives between swaps.
    private int _look = -1;

    protected override void OnStart()
    {
        var scenes = Engine.Scenes;
        IsNether = scenes.ActiveIndex is >= 11 and <= 20;
        IsAtalas = scenes.ActiveName is "Atalas" or "Select_Nether";
        grow = Engine.Resources.Load<AudioClip>(GrowSoundResource);
        animator = GetComponent<Animator>();
        var now = Time.TimeSinceStart;
        timer = now - 9f;
        GrowTimer = now;
    }

    protected override void OnUpdate()
    {
        if (IsAtalas)
        {
            ZZZZ?.SetActive(false);
            return;
        }
        if (SunManager.Instance != null && SunManager.Instance.IsDay && !IsNether)
        {
            ShowLook(1);
            ZZZZ?.SetActive(true);
            return;
        }
        var now = Time.TimeSinceStart;
        if (now > GrowTimer + GrowTime && !IsGrow)
            Grow(now);
        if (now > timer + SummonSpeed && !SunProduction.LevelWon())
        {
            var index = IsGrow ? 1 : 0;
            SunProduction.SpawnAbove(this, index < sun.Length ? sun[index] : null);
            timer = now;
        }
        ShowLook(0);
        ZZZZ?.SetActive(false);
    }

    private void Grow(float now)
    {
        GrowTimer = now;
        CreatureSounds.Play(grow);
        IsGrow = true;
        animator?.SetBool("IsGrow", true);
        if (_collider.Length > 0 && _collider[0] != null)
            _collider[0].Enabled = false;
        if (_collider.Length > 1 && _collider[1] != null)
            _collider[1].Enabled = true;
    }

    private void ShowLook(int index)
    {
        if (_meshRenderer == null || index >= _materials.Length || index == _look)
            return;
        _meshRenderer.SharedMaterial = _materials[index];
        _look = index;
    }
}
