namespace Blockyard.Game;

/// <summary>
/// The tree of a level spot: walking close opens its level-start panel, walking away plays the
/// panel's closing; its start button loads the spot's level.
/// </summary>
public sealed class smallTree : Component
{
    public GameObject? UIforSelect;
    public Transform? PlayerTrans;
    public float Distance = 4f;
    public Animator? UIanimator;
    public int Level;

    protected override void OnCreate()
    {
        PlayerTrans = Engine.FindWithTag("Player")?.Transform;
    }

    protected override void OnUpdate()
    {
        if (PlayerTrans.IsMissing())
        {
            PlayerTrans = Engine.FindWithTag("Player")?.Transform;
            if (PlayerTrans.IsMissing())
                return;
        }
        if (Vec3.Distance(PlayerTrans.Position, Transform.Position) < Distance)
        {
            UIanimator?.SetBool("IsClose", false);
            UIforSelect.SetActiveIfThere(true);
        }
        else
        {
            UIanimator?.SetBool("IsClose", true);
        }
    }

    /// <summary>Starts the spot's battle (its build index), loading in the background.</summary>
    public void LoadLevel()
    {
        Engine.Scenes.LoadAsync(Level);
    }
}
