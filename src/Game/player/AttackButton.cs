namespace Blockyard.Game;

/// <summary>The on-screen attack button: held while pressed, read by <see cref="InputCenter"/> as the use input.</summary>
public sealed class AttackButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool Attack;
    public static AttackButton? instance;

    protected override void OnStart()
    {
        if (instance.IsMissing())
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void OnPointerDown(PointerEventData eventData) => Attack = true;

    public void OnPointerUp(PointerEventData eventData) => Attack = false;
}
