/*
 * Tints its image on every update from isHighLight, which this class only reads; Intro pairs each
 * frame with the slot of the same index.
 */
namespace Blockyard.Game;

/// <summary>The light frame over the slot under the pointer.</summary>
public sealed class BagHighLight : Component
{
    public static readonly Color Lit = new(1f, 1f, 1f, 0.3f);

    public bool isHighLight;
    public Image? _image;

    protected override void OnStart()
    {
        _image = GameObject.GetComponent<Image>();
        if (_image != null)
        {
            _image.Color = Slot.Hidden;
            // The frame lies over a slot and must not catch the pointer itself.
            _image.RaycastTarget = false;
        }
    }

    protected override void OnUpdate()
    {
        if (!_image.IsMissing())
            _image.Color = isHighLight ? Lit : Slot.Hidden;
    }
}
