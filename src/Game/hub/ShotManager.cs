namespace Blockyard.Game;

/// <summary>Knows the hub's level spots (its direct children); a gamepad's A starts the level of the open spot nearest the walker.</summary>
public sealed class ShotManager : Component
{
    public const string PanelBottomPath = "SmallTree/World_Canvas/UIBottom";

    public static ShotManager? instance;

    public GameObject?[] Allchild = [];
    public GameObject? target;
    public Transform? PlayerTrans;

    protected override void OnStart()
    {
        PlayerTrans = Engine.FindWithTag("Player")?.Transform;
        instance = this;
        var children = new GameObject?[Transform.ChildCount];
        for (var i = 0; i < children.Length; i++)
            children[i] = Transform.GetChild(i).GameObject;
        Allchild = children;
    }

    protected override void OnUpdate()
    {
        if (PlayerTrans.IsMissing())
            PlayerTrans = Engine.FindWithTag("Player")?.Transform;
        target = FindClosestShot();
        if (target == null || !Input.GetButtonDown(0))
            return;
        // Only a panel that is really showing starts its level: a locked spot's tree (and so its
        // panel) is switched off, but the panel's parts keep their own flags.
        var bottom = target.Transform.Find(PanelBottomPath);
        if (bottom == null || !bottom.GameObject.ActiveInHierarchy || target.Transform.ChildCount == 0)
            return;
        target.Transform.GetChild(0).GameObject.GetComponent<smallTree>()?.LoadLevel();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The spot nearest the walker (a later one must be strictly nearer), or none.</summary>
    public GameObject? FindClosestShot()
    {
        if (Allchild.Length == 0 || PlayerTrans.IsMissing())
            return null;
        GameObject? closest = null;
        var best = float.PositiveInfinity;
        var walker = PlayerTrans.Position;
        foreach (var spot in Allchild)
        {
            if (spot.IsMissing())
                continue;
            var distance = Vec3.DistanceSquared(spot.Transform.Position, walker);
            if (distance < best)
            {
                best = distance;
                closest = spot;
            }
        }
        return closest;
    }
}
