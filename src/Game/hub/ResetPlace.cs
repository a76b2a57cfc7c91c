namespace Blockyard.Game;

/// <summary>Puts the walker back at a fixed start point on demand (a button in the hub).</summary>
public sealed class ResetPlace : Component
{
    public Transform? PlayerTrans;
    public Vec3 StartPos;

    protected override void OnStart()
    {
        PlayerTrans = Engine.FindWithTag("Player")?.Transform;
    }

    /// <summary>Only the position goes back; facing and speed stay as they are.</summary>
    public void ResetP()
    {
        if (PlayerTrans.IsMissing())
            PlayerTrans = Engine.FindWithTag("Player")?.Transform;
        if (!PlayerTrans.IsMissing())
            PlayerTrans.Position = StartPos;
    }
}
