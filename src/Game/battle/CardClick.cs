namespace Blockyard.Game;

/// <summary>
/// The card's button: a primary click calls <see cref="Card.OnbuttonDown"/> on this card. Cards are
/// copies of one template, so the click is routed by the copy's own component rather than by a
/// listener that every copy would share with the template.
/// </summary>
public sealed class CardClick : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == 0)
            GetComponent<Card>()?.OnbuttonDown();
    }
}
