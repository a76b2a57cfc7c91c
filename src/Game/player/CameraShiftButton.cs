/*
 * Turns a click on the icon, or the InputV flag, into a flip of IsFixedCameraView, which
 * ChangeCamera then passes on to the icon, the main camera, CameraAdjust and the label. The
 * pointer handlers only keep PointerEnter, which gates the click and sets the icon's opacity.
 * Nothing is applied at start, so the scene's own settings stand until the first switch.
 */
namespace Blockyard.Game;

/// <summary>
/// Switches the battle camera between the free, following view and the fixed overview: by its
/// button, the V key or gamepad button 1.
/// </summary>
public sealed class CameraShiftButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float FixedFieldOfView = 46f;
    public const float FreeFieldOfView = 42f;
    public const float FixedX = -0.4f;
    public const float FixedZ = 2.4f;
    public const string FixedLabel = "hud.camera.fixed";
    public const string FreeLabel = "hud.camera.free";

    private static readonly Color Hovered = new(1f, 1f, 1f, 1f);
    private static readonly Color Faded = new(1f, 1f, 1f, 0.5f);

    public static CameraShiftButton? instance;

    public bool PointerEnter;
    public bool IsFixedCameraView;
    public Sprite? Camera_Free;
    public Sprite? Camera_Fixed;
    private Image? _image;
    public AudioClip? ka;
    public Text? text;

    protected override void OnStart()
    {
        // A later button leaves a live earlier one registered; OnDestroy empties the slot only for
        // its holder.
        if (instance.IsMissing())
            instance = this;
        _image = GetComponent<Image>();
    }

    protected override void OnUpdate()
    {
        var clicked = PointerEnter && Input.GetMouseButtonDown(0);
        // Both inputs share one test, so a click and the key in the same frame flip the view once
        // instead of cancelling out.
        if (clicked || InputCenter.instance is { InputV: true })
        {
            IsFixedCameraView = !IsFixedCameraView;
            ChangeCamera();
            OneShots.Play(ka);
        }
        if (!_image.IsMissing())
            _image.Color = PointerEnter ? Hovered : Faded;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void OnPointerEnter(PointerEventData eventData) => PointerEnter = true;

    public void OnPointerExit(PointerEventData eventData) => PointerEnter = false;

    /// <summary>Applies the current view: the button's look, the field of view, the camera's bounds and the label.</summary>
    public void ChangeCamera()
    {
        var fixedView = IsFixedCameraView;
        if (!_image.IsMissing())
            _image.Sprite = fixedView ? Camera_Fixed : Camera_Free;
        if (Engine.MainCamera is { } camera)
            camera.FieldOfView = fixedView ? FixedFieldOfView : FreeFieldOfView;
        if (CameraAdjust.instance is { } adjust)
        {
            // The camera does not jump: CameraAdjust eases toward the single point, or back to
            // following within its saved bounds, in its physics steps.
            if (fixedView)
                adjust.HoldStill(FixedX, FixedZ);
            else
                adjust.RestoreBounds();
        }
        if (!text.IsMissing())
            text.Key = fixedView ? FixedLabel : FreeLabel;
    }
}
