/*
 * Gathers an object's interface components in one walk over its component list, so a caller need
 * not search once per type; a field stays null when nothing suitable is found.
 */
namespace Blockyard.Platform;

/// <summary>The interface components of one object, found in a single look over its components.</summary>
internal struct ElementParts
{
    public RectTransform? Rect;
    public Graphic? Graphic;
    public CanvasGroup? Group;
    public LayoutGroup? Layout;
    public Selectable? Selectable;
    public Canvas? Canvas;

    public static ElementParts Of(GameObject obj)
    {
        var parts = default(ElementParts);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            // The rectangle is taken before the enabled check below, so a component that is not
            // running still supplies it, while the other kinds must be active and enabled.
            if (component is RectTransform rect)
            {
                parts.Rect ??= rect;
                continue;
            }
            if (!component.IsActiveAndEnabled)
                continue;
            switch (component)
            {
                // The first match is kept: with a disabled graphic followed by two enabled ones,
                // the first enabled one is returned.
                case Graphic graphic:
                    parts.Graphic ??= graphic;
                    break;
                case CanvasGroup group:
                    parts.Group ??= group;
                    break;
                case LayoutGroup layout:
                    parts.Layout ??= layout;
                    break;
                case Selectable selectable:
                    parts.Selectable ??= selectable;
                    break;
                case Canvas canvas:
                    parts.Canvas ??= canvas;
                    break;
            }
        }
        return parts;
    }
}
