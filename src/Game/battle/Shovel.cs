/*
 * ButtonDown arms or disarms the shovel once the level has started, and while it is armed OnUpdate
 * casts a ray from the pointer each frame. A click on a plant destroys it and disarms; a click
 * that hits nothing, or MouseR, only disarms. ButtonDown also stamps timer, from which the
 * MissGuard pause is measured.
 */
namespace Blockyard.Game;

/// <summary>The shovel button: once armed, a click on a plant digs it up (no sun comes back).</summary>
public sealed class Shovel : Component
{
    /// <summary>Keeps the click that armed the shovel from disarming it at once.</summary>
    public const float MissGuard = 0.4f;

    public static Shovel? Instance;

    public GameObject? Black;
    public bool IsSelected;
    public AudioClip[] shovelsound = [];
    public float timer;

    protected override void OnCreate()
    {
        Instance = this;
    }

    protected override void OnStart()
    {
        timer = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        if (Black != null && !Black.IsDestroyed)
            Black.SetActive(IsSelected);
        if (!IsSelected)
            return;

        var camera = Engine.MainCamera;
        var clicked = Input.GetMouseButtonDown(0);
        if (camera != null && Engine.Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 55f, Layers.PlantsAndPlayerMask))
        {
            // The ray may hit a child's collider, so Plants is looked up through the parents; with
            // none found, the hit object itself is the target.
            var target = hit.GameObject.GetComponentInParent<Plants>()?.GameObject ?? hit.GameObject;
            // A click on the player or on a Block digs nothing and leaves the shovel armed, as the
            // branch below needs a ray that hits nothing.
            if (hit.GameObject.Tag != "Player" && clicked && target.Tag != "Block" && hit.GameObject.Tag != "Block")
            {
                Destroy(target);
                PlayClip(1);
                IsSelected = false;
            }
        }
        else if (clicked && Time.TimeSinceStart - timer > MissGuard)
        {
            // Armed at 10.0 s, a miss at 10.3 is ignored and one at 10.5 gets here.
            timer = Time.TimeSinceStart;
            PlayClip(0);
            IsSelected = false;
        }

        if (InputCenter.instance is { MouseR: true })
        {
            IsSelected = false;
            PlayClip(0);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void ButtonDown()
    {
        if (!CameraMove.Started)
            return;
        IsSelected = !IsSelected;
        PlayClip(0);
        timer = Time.TimeSinceStart;
    }

    private void PlayClip(int index)
    {
        if (index < shovelsound.Length)
            OneShots.Play(shovelsound[index]);
    }
}
