/*
 * Records the pointer callbacks of one UI element as text, so tests can compare whole event
 * sequences. UiScene.AddLog points Log at the scene's own list, so entries from several elements
 * interleave in the order the callbacks ran.
 */
namespace Blockyard.Platform.Tests.UI;

/// <summary>Writes every pointer event it receives as "name.event" (with the button for presses) into a shared log.</summary>
internal sealed class PointerLog : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Starts as a private list; unless it is replaced, this element's events stay apart from those
    /// of others.
    /// </summary>
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// Gains one position per OnDrag call, kept per component even when Log is shared.
    /// </summary>
    public List<Vec2> DragPositions { get; } = [];

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{Name}.enter");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{Name}.exit");

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}.down{eventData.Button}");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}.up{eventData.Button}");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}.click{eventData.Button}");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name}.begindrag");

    public void OnDrag(PointerEventData eventData)
    {
        Log.Add($"{Name}.drag");
        DragPositions.Add(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name}.enddrag");
}
