namespace Blockyard.Game;

/// <summary>
/// The camera rig: its intro animation opens card selection, waits for the start button, shows the
/// ready-set-plant banner and starts the battle. It also turns shake requests into one frame of shake.
/// </summary>
public sealed class CameraMove : Component
{
    public static CameraMove? instance;

    private Animator? _animator;
    private Animator? CameraAnimator;
    public bool IsStart;
    public GameObject? rspobj;
    public AudioClip? _rsp;
    public GameObject[] Uit = [];
    public bool SelectOn;
    public bool IsCameraShake;
    public bool NoAppear;
    public bool IsDebugMode;

    /// <summary>True while the battle runs: every battle clock counts only from then.</summary>
    public static bool Started => instance != null && instance.IsStart;

    /// <summary>The rig's own controller (parameter "CardOver").</summary>
    public Animator? RigAnimator => _animator;

    protected override void OnStart()
    {
        instance = this;
        _animator = GetComponent<Animator>();
        rspobj?.SetActive(false);
        CameraAnimator = Engine.MainCamera?.GetComponent<Animator>();
        SetAll(Uit, false);
        if (IsDebugMode)
        {
            IsStart = true;
            SetAll(Uit, true);
        }
    }

    protected override void OnUpdate()
    {
        if (IsDebugMode && _animator != null)
            _animator.Enabled = false;
        if (IsStart)
            rspobj?.SetActive(false);
        CameraAnimator ??= Engine.MainCamera?.GetComponent<Animator>();
        if (IsCameraShake)
        {
            IsCameraShake = false;
            SetShake(true);
        }
        else
        {
            SetShake(false);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void StartSelectCard()
    {
        if (!NoAppear)
            SelectOn = true;
    }

    public void SetAnim()
    {
        if (NoAppear || StartButton.instance is { SelectOver: true })
            _animator?.SetBool("CardOver", true);
    }

    public void ReadySetPlant()
    {
        rspobj?.SetActive(true);
        OneShots.Play(_rsp);
    }

    public void GameStart()
    {
        IsStart = true;
        SetAll(Uit, true);
    }

    private void SetShake(bool shake)
    {
        if (CameraAnimator != null && CameraAnimator.HasParameter("IsShake"))
            CameraAnimator.SetBool("IsShake", shake);
    }

    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var obj in objects)
        {
            if (obj != null && !obj.IsDestroyed)
                obj.SetActive(active);
        }
    }
}
